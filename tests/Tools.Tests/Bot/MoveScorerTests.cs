/*
 * Checks on a board with two possible matches that the bot's scorer prefers the one serving the
 * goal, and that random tie-breaking cannot overturn it.
 */
using Sugarfall.Tools.Bot;

namespace Sugarfall.Tools.Tests.Bot;

public class MoveScorerTests
{
    [Fact]
    public void AMoveThatServesTheGoalBeatsOneThatOnlyScores()
    {
        var text = BotLevels.TwoChoices;
        var loaded = LevelReader.Read(text, "two choices");
        Assert.True(loaded.Ok, loaded.Error);
        var game = BotGame.Start(text, loaded.Level, 1);
        using var _ = game.Host.Enter();
        var board = game.Board;
        // The board is settled before any scoring, so the scores describe a board at rest.
        game.Settle();

        var scorer = new MoveScorer(board, GoalNeeds.Of(board));
        // Cells are numbered row × 5 + column: (1,0) and (1,1) are 1 and 6, (3,2) and (3,3) are 13
        // and 18.
        var reds = scorer.Score(1, 6);
        var blues = scorer.Score(13, 18);
        Assert.True(reds.Score > blues.Score, $"reds {reds.Score} vs blues {blues.Score}");

        // Whatever the tie-breaking draws, the chosen move is the red one.
        for (var seed = 0; seed < 5; seed++)
        {
            var chosen = BotGame.Choose(scorer.Moves(), new Random(seed));
            Assert.NotNull(chosen);
            // A swap may be listed from either end, so the pair is put in order before comparing.
            Assert.Equal((1, 6), (Math.Min(chosen.Value.From, chosen.Value.To), Math.Max(chosen.Value.From, chosen.Value.To)));
        }
    }
}
