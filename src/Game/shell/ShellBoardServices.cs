/// <summary>The board's platform services and star chest in a running game: level starts and adverts through the platform, stars into the game manager's star chest.</summary>
public sealed class ShellBoardServices : IBoardServices
{
    public void StartLevel(string levelNumber) => ShellSeams.StartLevel(levelNumber);

    public void LoadAd() => ShellSeams.LoadAd();

    public void CollectStars(int stars) => GameManager.instance?.starChestSystem?.CollectStars(stars);
}
