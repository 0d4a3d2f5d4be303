using System.Collections;
using System.Globalization;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

/// <summary>
/// One level on the map. Its object is named "LevelButton" + the number (the number starts at the
/// name's 12th character). It shows the level open with its stars, open and shining for the next
/// level to play, or locked; a press opens the level's pre-level dialog. On the level just won it
/// sends the newly won stars flying into the star chest.
/// </summary>
public class LevelButton : Component
{
    /// <summary>The object name's prefix, before the number.</summary>
    public const string NamePrefix = "LevelButton";
    /// <summary>Size of the locked button's picture.</summary>
    public static readonly Vector2 LockedSize = new(86, 81);
    /// <summary>What a map entry with no level file says.</summary>
    public const string MissingLevelText = "This level does not exist.";

    /// <summary>The level's number.</summary>
    public int levelNumber;
    /// <summary>The number on the button.</summary>
    public Text levelNumberText;
    /// <summary>The button's picture.</summary>
    public Image levelButtonImage;
    /// <summary>The pictures of an open and of a locked level.</summary>
    public string openButtonSprite, lockedButtonSprite;
    /// <summary>The pictures of a won and of a missing star.</summary>
    public string starYellowSprite, starGraySprite;
    /// <summary>The shine of the next level to play.</summary>
    public SceneObject currentShineAnimation;
    /// <summary>The three stars' panel.</summary>
    public SceneObject starsPanel;
    /// <summary>The three stars.</summary>
    public Image star1, star2, star3;
    /// <summary>The star that flies to the chest.</summary>
    public Template starPrefab;
    /// <summary>Where flying stars gather, and where they end (world positions, recorded at the flight).</summary>
    public Vector3 collectStarsInterimPosition, collectStarsEndPosition;
    /// <summary>The map the button is on.</summary>
    public LevelScene levelScene;

    /// <summary>The button's size when open.</summary>
    public Vector2 openSize = new(112, 112);

    /// <summary>Whether the button shows the locked picture.</summary>
    public bool IsLocked => levelButtonImage != null && levelButtonImage.SpriteName == lockedButtonSprite;

    protected override void OnStart()
    {
        var number = levelNumber.ToString(CultureInfo.InvariantCulture);
        var fromName = Name.Length > NamePrefix.Length ? Name[NamePrefix.Length..] : "";
        if (fromName != number || (levelNumberText != null && levelNumberText.Value != number))
        {
            Log.Write("No Correct levelNumber ========> " + number);
            if (levelNumberText != null) levelNumberText.Value = number;
        }
        if (levelNumberText != null)
        {
            var scale = levelNumber > 100 ? 0.6f : levelNumber > 10 ? 0.7f : 0.8f;
            levelNumberText.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
        ShowState(NextLevel());
    }

    /// <summary>The next level to play as the buttons see it: "next_level", values below 2 counting as 1.</summary>
    public static int NextLevel()
    {
        var n = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 1);
        return n < 2 ? 1 : n;
    }

    private void ShowState(int next)
    {
        if (levelNumber == next)
        {
            SetOpen();
            starsPanel?.SetActive(false);
            currentShineAnimation?.SetActive(true);
        }
        else if (levelNumber < next)
        {
            SetOpen();
            starsPanel?.SetActive(true);
            currentShineAnimation?.SetActive(false);
            var s = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LevelStars + levelNumber, 0);
            SetStar(star1, s is >= 1 and <= 3);
            SetStar(star2, s >= 2);
            SetStar(star3, s == 3);
            StartStarFlight(s);
        }
        else
        {
            if (levelButtonImage != null)
            {
                levelButtonImage.SpriteName = lockedButtonSprite;
                levelButtonImage.RectTransform!.SizeDelta = LockedSize;
            }
            levelNumberText?.Owner.SetActive(false);
            starsPanel?.SetActive(false);
            currentShineAnimation?.SetActive(false);
        }
    }

    private void SetOpen()
    {
        if (levelButtonImage == null) return;
        levelButtonImage.SpriteName = openButtonSprite;
        levelButtonImage.RectTransform!.SizeDelta = openSize;
    }

    private void SetStar(Image star, bool yellow)
    {
        if (star != null) star.SpriteName = yellow ? starYellowSprite : starGraySprite;
    }

    private Image Star(int place) => place switch { 1 => star1, 2 => star2, _ => star3 };

    /// <summary>
    /// The stars to send to the chest: on the level just won, for w = 1 … 3 stars waiting and s won
    /// now, the top w of the s stars, one every 0.3 s (place, time of the pop, wait at the gathering
    /// point, sideways spread in world units). Nothing otherwise.
    /// </summary>
    public static (int Place, float PopAt, float WaitingTime, float AddX)[] StarFlights(int waiting, int stars)
    {
        if (waiting is < 1 or > 3 || stars < waiting || stars > 3) return [];
        var flights = new (int, float, float, float)[waiting];
        for (var k = 1; k <= waiting; k++)
            flights[k - 1] = (stars - waiting + k, 0.3f * k, 0.3f * (waiting - k + 1), k - (waiting + 1) / 2f);
        return flights;
    }

    private void StartStarFlight(int stars)
    {
        var manager = GameManager.instance;
        if (manager == null || manager.lastSelectedLevel != levelNumber) return;
        var waiting = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber, 0);
        var flights = StarFlights(waiting, stars);
        if (flights.Length == 0) return;
        var interim = SceneObject.Find(LevelScene.CollectStarsName);
        var end = SceneObject.Find(LevelScene.TreasureBoxName);
        if (interim != null) collectStarsInterimPosition = interim.Transform.Position;
        if (end != null) collectStarsEndPosition = end.Transform.Position;
        foreach (var f in flights) SetStar(Star(f.Place), false);
        StartRoutine(PopStars(flights));
    }

    private IEnumerator PopStars((int Place, float PopAt, float WaitingTime, float AddX)[] flights)
    {
        var elapsed = 0f;
        foreach (var f in flights)
        {
            if (f.PopAt > elapsed) yield return Wait.Seconds(f.PopAt - elapsed);
            elapsed = f.PopAt;
            var star = Star(f.Place);
            SetStar(star, true);
            star?.Owner.GetComponent<Animator>()?.SetTrigger("StarPop");
            moveStarToChest(f.Place, f.WaitingTime, f.AddX);
        }
    }

#pragma warning disable IDE1006 // the name the game's rules give it
    /// <summary>
    /// One star's flight: 0.3 s after the pop it leaves star <paramref name="starPlace"/>'s place,
    /// swells on its way to the gathering point (<paramref name="addPostionX"/> world units to the
    /// side), waits there <paramref name="waitingTime"/> + 0.5 s, flies into the chest in 0.3 s and,
    /// arrived, counts one star into it.
    /// </summary>
#pragma warning disable IDE1006 // the flight keeps its established name
    public void moveStarToChest(int starPlace, float waitingTime, float addPostionX)
    {
        StartRoutine(FlyStar(starPlace, waitingTime, addPostionX));
    }
#pragma warning restore IDE1006

    private IEnumerator FlyStar(int starPlace, float waitingTime, float addPostionX)
    {
        yield return Wait.Seconds(0.3f);
        var from = Star(starPlace);
        var star = starPrefab?.Instantiate(Transform);
        if (star == null || from == null) yield break;
        star.Transform.Position = from.Transform.Position;
        star.Transform.LocalScale = Vector3.One;
        var scale = Owner.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var interim = collectStarsInterimPosition + new Vector3(addPostionX * LevelMapLayout.UnitsPerWorldUnit * scale, 0, 0);
        star.Transform.MoveTo(interim, 0.3f);
        star.Transform.ScaleTo(new Vector3(3, 3, 1), 0.3f);
        yield return Wait.Seconds(waitingTime + 0.5f);
        if (!star.Exists()) yield break;
        star.Transform.MoveTo(collectStarsEndPosition, 0.3f);
        star.Transform.ScaleTo(new Vector3(1.6f, 1.6f, 1), 0.3f);
        yield return Wait.Seconds(0.3f);
        SceneObject.Destroy(star);
        GameManager.instance?.starChestSystem?.CollectStars(1);
    }

    /// <summary>A press: the pre-level dialog of the level, the lives refill without lives, or the alert for a level without a file.</summary>
    public void OnButtonPressed()
    {
        if (IsLocked || !levelScene.Exists() || !levelScene.clickable) return;
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LivesNumber, 0) <= 0)
        {
            levelScene.OpenDialog<BaseDialog>(LevelScene.DialogPath("RefillLivesDialog"));
            return;
        }
        if (FileUtils.FileExists(FileUtils.LevelPath(levelNumber)))
        {
            var level = levelNumber;
            levelScene.OpenDialog<StartGameDialog>(d => d.LoadLevelData(level));
        }
        else levelScene.OpenDialog<AlertDialog>(d =>
        {
            d.SetTitle("Oops!");
            d.SetText(MissingLevelText);
        });
    }
}
