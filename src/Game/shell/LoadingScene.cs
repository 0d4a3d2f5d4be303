using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

/// <summary>
/// The scene "Loading" a new player passes through on the way to level 1: one of four pictures
/// while the game scene loads, then the game scene.
/// </summary>
public class LoadingScene : BaseScene
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "Loading";

    /// <summary>Build number of the scene it loads: the game scene.</summary>
    public const int GameBuildIndex = 2;

    /// <summary>The full-screen picture.</summary>
    public Image loadingPicture;
    /// <summary>The running loading routine.</summary>
    public Routine mLoadingCoroutine;

    /// <summary>The picture shown, 1 to 4.</summary>
    public int pictureIndex;

    protected override void OnStart()
    {
        mLoadingCoroutine = StartRoutine(SceneLoading.Run(GameBuildIndex, null, () => Context.Scenes.LoadScene(GameBuildIndex)));
        pictureIndex = Context.Random.Range(1, 5);
        if (loadingPicture == null) return;
        loadingPicture.SpriteName = ArtNames.Loading + pictureIndex;
        if (loadingPicture.RectTransform != null) loadingPicture.RectTransform.SizeDelta = PictureSize(pictureIndex);
    }

    /// <summary>The size a loading picture is shown at: 720 wide; 784 high for the first, 761 for the fourth, 767 for the others.</summary>
    public static Vector2 PictureSize(int index) => new(720, index switch { 1 => 784, 4 => 761, _ => 767 });
}
