/// <summary>A board that never suggests a move.</summary>
public sealed class NoBoardSuggestions : IBoardSuggestions
{
    public void StopSuggestions() { }
    public void RestartSuggestions() { }
    public void ClearSuggestedMatch() { }
}
