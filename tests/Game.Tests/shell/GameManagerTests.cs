/*
 * Checks the life of the single GameManager: made once with its systems, kept through scene loads,
 * and telling the player when a damaged save had to be replaced. The first test uses a bare host
 * with an empty scene, the second a game stored in a temporary folder.
 */
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Shell;

public class GameManagerTests
{
    [Fact]
    public void TheManagerIsMadeOnceWithItsSystemsAndSurvivesSceneLoads()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        host.Context.Scenes.Register("Empty", 90, () => new SceneObject("EmptyRoot"));
        host.Context.Scenes.LoadSceneNow("Empty");

        var manager = GameManager.EnsureInstance();
        Assert.Same(manager, GameManager.EnsureInstance());
        Assert.NotNull(manager.gameConfig);
        Assert.NotNull(manager.livesSystem);
        Assert.NotNull(manager.coinsSystem);
        Assert.NotNull(manager.starChestSystem);
        Assert.Equal(manager.gameConfig.maxLives, Brackwen.Utils.GamePlayerPrefs.GetInt(Brackwen.Utils.GamePlayerPrefsKeys.LivesNumber));

        // A second manager made from the template must give way to the first. The load and two
        // frames let that happen before the checks.
        var second = host.Context.Resources.Instantiate(GameManager.TemplatePath)!;
        host.Context.Scenes.LoadScene("Empty");
        host.Step(2);
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, GameManager.instance);
        Assert.False(manager.IsDestroyed);
    }

    [Fact]
    public void APlayerWhoseSaveWasDamagedIsToldOnce()
    {
        var dir = Directory.CreateTempSubdirectory("sugarfall-manager-").FullName;
        try
        {
            // The broken file must be there before the game starts, because the store is opened
            // during the start.
            File.WriteAllText(Path.Combine(dir, "prefs.db"), "this is not a database, it was damaged");
            using var game = new Sugarfall.Game.Tests.Utils.StoredGame(dir);
            Assert.Equal(1, Toasts());
            Assert.Null(Brackwen.Utils.PlayerPrefsSettings.TakeStoreRecoveryNotice(game.Host.Context)); // told once
        }
        finally
        {
            Directory.Delete(dir, true);
        }

        // Counts the texts on screen that carry the message, so a toast shown twice would fail as
        // well.
        static int Toasts() => SceneObject.FindAll<Text>().Count(t => t.Value == GameManager.StoreRecoveredMessage);
    }
}
