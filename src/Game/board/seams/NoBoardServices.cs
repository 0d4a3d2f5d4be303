/// <summary>A board without platform services or star chest: every call does nothing.</summary>
public sealed class NoBoardServices : IBoardServices
{
    public void StartLevel(string levelNumber) { }
    public void LoadAd() { }
    public void CollectStars(int stars) { }
}
