/*
 * Checks that resolving a stripe with a square bomb ends the tutorial only on level 6 at step 0,
 * hiding it once and setting its step to -1; another step or level leaves it untouched.
 */
namespace Sugarfall.Game.Tests.Board.Combos;

public class ComboLessonTests
{
    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(6, 1, false)]
    [InlineData(7, 0, false)]
    public void AStripeWithASquareBombEndsTheLessonOfItsLevelAtTheFirstStep(int level, int step, bool ends)
    {
        var rig = new ComboRig(["RHWG", "GBOP", "BOPR"]);
        var lesson = new RecordingLesson { helpMode = true, levelHelpStep = step };
        rig.Board.gameHelpInfo = lesson;
        rig.Board.level.id = level;
        rig.Resolve(1, 0, 2, 0);

        Assert.Equal(!ends, lesson.helpMode);
        Assert.Equal(ends ? -1 : step, lesson.levelHelpStep);
        Assert.Equal(ends ? 1 : 0, lesson.hidden);
    }
}
