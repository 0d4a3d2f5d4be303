/// <summary>What the board asks of the platform services and the star chest when a level is set up.</summary>
public interface IBoardServices
{
    /// <summary>Reports the start of a level (its number as decimal text).</summary>
    void StartLevel(string levelNumber);

    /// <summary>Asks for an advert to be loaded ahead of the level's end.</summary>
    void LoadAd();

    /// <summary>Hands stars still waiting from an earlier win to the star chest.</summary>
    void CollectStars(int stars);
}
