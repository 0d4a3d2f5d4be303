/// <summary>A board without a tutorial: no hints, no scripted colours.</summary>
public sealed class NoBoardTutorial : IBoardTutorial
{
    public void ResetTutorial() { }
    public void UpdateHelpLevelInfo(int levelId) { }

    public bool TryTakeScriptedColor(out CandyColor color)
    {
        color = CandyColor.None;
        return false;
    }
}
