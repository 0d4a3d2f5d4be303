/// <summary>
/// Lets a player move take a shown move suggestion off the board. The suggestion routine offers it by
/// implementing this beside <see cref="IBoardSuggestions"/>.
/// </summary>
public interface IBoardHintClearing
{
    /// <summary>Resets the highlighted pieces and forgets the suggestion.</summary>
    void ClearSuggestedMatch();
}
