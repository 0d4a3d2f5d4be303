/// <summary>The board's move-suggestion routine, as set-up and continue drive it.</summary>
public interface IBoardSuggestions
{
    /// <summary>Stops the routine and takes any shown suggestion off the board.</summary>
    void StopSuggestions();

    /// <summary>Starts the routine again (after a continue).</summary>
    void RestartSuggestions();

    /// <summary>Takes a shown suggestion off the board (a player's move does): resets the highlighted pieces and forgets it.</summary>
    void ClearSuggestedMatch();
}
