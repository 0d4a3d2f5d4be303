public partial class GameBoard
{
    /// <summary>Level ids whose lesson ends with the player's first match.</summary>
    private static readonly int[] firstMatchLessonLevels = [7, 10, 15, 21, 42, 61, 81];

    /// <summary>Points per cascade pass, times the pass number.</summary>
    public const int CascadeScore = GameplayConstants.ScoreCascadePass;

    /// <summary>Collectables leaving the board and the charge-bar reward.</summary>
    public IBoardCollectables collectables = new NoBoardCollectables();

    private GameConfig resolutionConfig;

    /// <summary>The game's configuration, or the default one when no game manager runs.</summary>
    private GameConfig ResolutionConfig => GameManager.instance?.gameConfig ?? (resolutionConfig ??= new GameConfig());

    /// <summary>The display's combo texts and charge bar, when the display has them.</summary>
    private IBoardComboDisplay ResolutionDisplay => hud as IBoardComboDisplay;

    /// <summary>
    /// Resolves every match on the board: makes the special candies large matches earn (in the moved
    /// piece's cell for a player match, at the pivot for a cascade), adds the creation bonus, books every
    /// matched piece for explosion, counts the cascade and hands over to the explosions. False when the
    /// board held nothing to clear, which also ends a chain of cascades with its text and points.
    /// </summary>
    /// <param name="isPlayerMatch">True for a player move, false for a cascade.</param>
    /// <param name="needApplyGravity">Passed on to the explosions: whether the refill follows.</param>
    public bool HandleMatches(bool isPlayerMatch, bool needApplyGravity)
    {
        if (isPlayerMatch)
        {
            hasPlayerOperating = true;
            var lesson = Lesson;
            if (lesson.helpMode && lesson.levelHelpStep == 0 && level != null
                && System.Array.IndexOf(firstMatchLessonLevels, level.id) >= 0)
                FinishLesson();
        }

        var matches = DetectCombinedMatches();
        if (matches.Count == 0)
        {
            if (!isPlayerMatch && collectables.CheckCollectables())
            {
                ApplyGravity(0f, true);
                return true;
            }
            if (!gameScene.gameFinished) EndCascadeChain();
            return false;
        }

        var createdAny = false;
        foreach (var m in matches)
        {
            didCreateSpecialCandy = false;
            var n = m.tiles.Count;
            int x = 0, y = 0;
            if (SpecialCandyRule.TryChoose(n, m.type, swapDirection, out var special, out var extraScore))
            {
                if (TryPlaceSpecial(m, isPlayerMatch, out x, out y, out var color))
                    CreateGenerateSpecialCandy(x, y, color, m.tiles, special);
                // The bonus is earned whether or not a candy could be placed.
                UpdateScore(ResolutionConfig.GetSpecialCandyCreateExtraScore(n, extraScore));
            }
            if (didCreateSpecialCandy)
            {
                createdAny = true;
                if (!currentlyAwarding) LaunchChargeParticle(x + y * width, n);
            }
            foreach (var piece in m.tiles) ExplodeTile(piece, false);
        }

        if (isPlayerMatch)
        {
            consecutiveCascades = 0;
        }
        else
        {
            SwapSupport.PlaySound(CascadeSound(consecutiveCascades));
            consecutiveCascades++;
            UpdateScore(consecutiveCascades * CascadeScore);
            collectables.CheckCollectables();
        }

        // A new special candy needs its cell a moment longer before the explosions run.
        ApplyGravity(createdAny ? GameplayConstants.TimeRefillDelayAfterSpecial : 0f, needApplyGravity);
        return true;
    }

    /// <summary>The rising sound of a cascade pass, by the passes before it: "Combo1" … "Combo7".</summary>
    public static string CascadeSound(int passesBefore) => passesBefore switch
    {
        <= 0 => SoundKeys.Combo1,
        1 => SoundKeys.Combo2,
        2 => SoundKeys.Combo3,
        3 => SoundKeys.Combo4,
        4 => SoundKeys.Combo5,
        5 => SoundKeys.Combo6,
        _ => SoundKeys.Combo7,
    };

    // Three or more cascades earn a text and points when the chain ends.
    private void EndCascadeChain()
    {
        var c = consecutiveCascades;
        var display = ResolutionDisplay;
        if (c >= 6)
        {
            display?.ShowComboText(ComboText.Excellent);
            UpdateScore(300);
        }
        else if (c >= 4)
        {
            display?.ShowComboText(ComboText.Great);
            UpdateScore(200);
        }
        else if (c == 3)
        {
            display?.ShowComboText(ComboText.Nice);
            UpdateScore(100);
        }
        consecutiveCascades = 0;
    }

    // A player match makes its candy where the moved piece (else the other piece) landed, in its colour;
    // a cascade match at its pivot, in the pivot's colour.
    private bool TryPlaceSpecial(Match m, bool isPlayerMatch, out int x, out int y, out CandyColor color)
    {
        x = y = 0;
        color = CandyColor.None;
        if (isPlayerMatch)
        {
            if (lastSelectedTile != null && m.tiles.Contains(lastSelectedTile))
            {
                x = lastSelectedTileX;
                y = lastSelectedTileY;
                color = lastSelectedCandyColor;
                return true;
            }
            if (lastOtherSelectedTile != null && m.tiles.Contains(lastOtherSelectedTile))
            {
                x = lastOtherSelectedTileX;
                y = lastOtherSelectedTileY;
                color = lastOtherSelectedCandyColor;
                return true;
            }
            return false;
        }

        var pivot = CascadePivot.Find(this, m);
        if (pivot < 0) return false;
        var piece = m.tiles[pivot];
        var cell = GridIndexOf(piece);
        if (cell < 0 || !CanDestroyed(cell)) return false;
        x = cell % width;
        y = cell / width;
        color = piece is Candy candy ? candy.color : CandyColor.None;
        return true;
    }
}
