/// <summary>What the board asks of the tutorial overlay.</summary>
public interface IBoardTutorial
{
    /// <summary>Tutorial mode off and back to its first step.</summary>
    void ResetTutorial();

    /// <summary>Shows the hint of a level.</summary>
    void UpdateHelpLevelInfo(int levelId);

    /// <summary>The next scripted colour for a new candy, taken off the queue; false when none is queued.</summary>
    bool TryTakeScriptedColor(out CandyColor color);
}
