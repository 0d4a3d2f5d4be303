/*
 * Registers one builder for each dialog under the path made from the dialog's type name. Each
 * builder starts from Card, which gives the root, the dialog component and the card that carries
 * the visible rows; it then adds buttons and pictures, stores the ones the dialog changes later in
 * the dialog's fields, and returns the root. Parts that depend on the player's state are all built
 * up front, and some start inactive for the dialog to switch on. The private helpers make the
 * pieces that need several objects wired together, such as booster buttons, sliders and tap areas.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>The templates of the title screen's and the map's dialogs: pre-level, settings, rate and the two guides.</summary>
public static class ShellDialogTemplates
{
    /// <summary>The three pre-level boosters, in the order of their buttons.</summary>
    public static readonly BoosterType[] StartBoosters = [BoosterType.StripedBomb, BoosterType.SquareBomb, BoosterType.ColorBomb];

    /// <summary>
    /// Hands over only delegates, so no dialog is built here, and what a builder looks up must be
    /// registered by the time it runs. The guides go through lambdas because BuildGuide takes
    /// arguments; there the type argument and both names must be the same dialog.
    /// </summary>
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(StartGameDialog)), BuildStartGame);
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(SettingsDialog)), BuildSettings);
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(RateDialog)), BuildRate);
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(ShowStarChestGuideDialog)), () => BuildGuide<ShowStarChestGuideDialog>(nameof(ShowStarChestGuideDialog), "Star chest", ArtNames.StarChest,
            "Stars you win fly into the chest.", "Fill it up to open a prize!"));
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(ShowLuckyWheelGuideDialog)), () => BuildGuide<ShowLuckyWheelGuideDialog>(nameof(ShowLuckyWheelGuideDialog), "Lucky wheel", ArtNames.LuckyWheel,
            "The lucky wheel is open!", "Give it a free spin for a prize."));
    }

    private static SceneObject BuildStartGame()
    {
        var root = Card<StartGameDialog>(nameof(StartGameDialog), new Vector2(620, 760), "Ready?", out var dialog, out var card);
        // The transition sits on the dialog's root with its target scene already set, so the
        // dialog only has to trigger it through its own field.
        var transition = root.AddComponent<SceneTransition>();
        transition.scene = GameScene.SceneName;
        dialog.sceneTransition = transition;
        dialog.levelText = LevelHeading(card, 250, 44);
        Line(card, "GoalsLabel", "Goals", 180, 32);
        // The group is left empty and the dialog gets the goal item's template beside it, since
        // the goals depend on the level.
        dialog.goalGroup = PlayUi.Node("GoalGroup", card, PlayUi.Middle, new Vector2(0, 90), new Vector2(540, 130));
        dialog.goalPrefab = GameContext.Current.Resources.LoadTemplate(HudTemplates.GoalItem);
        Line(card, "BoostersLabel", "Pick boosters", -20, 32);

        // Places the buttons at x = -160, 0 and 160 and reads StartBoosters by the same index, so
        // the array needs at least three entries and its order decides which booster lands in
        // which field.
        for (var i = 0; i < 3; i++)
        {
            var b = BoosterButton(card, dialog, StartBoosters[i], new Vector2((i - 1) * 160, -120));
            if (i == 0) dialog.boosterButton1 = b; else if (i == 1) dialog.boosterButton2 = b; else dialog.boosterButton3 = b;
        }

        // This wide button and the panel below share the position y = -275 and would overlap if
        // both were active. The panel starts inactive, so the dialog opens with the single button;
        // both Play buttons call the same handler.
        dialog.startGameButton = Button(card, "PlayButton", "Play", Tint.Green, new Vector2(0, -275), dialog.OnPlayButtonPressed, 320).Owner;
        var ads = PlayUi.Node("HaveAdsPanel", card, PlayUi.Middle, new Vector2(0, -275), new Vector2(560, 110));
        Button(ads, "PlayButton", "Play", Tint.Green, new Vector2(-135, 0), dialog.OnPlayButtonPressed, 250);
        var video = Button(ads, "VideoButton", "Free", Tint.Blue, new Vector2(135, 0), dialog.OnWatchVideoButtonPressed, 250);
        Icon(video.Owner, "Gift", ArtNames.Booster + "Hammer", new Vector2(-80, 6), 60);
        ads.SetActive(false);
        dialog.haveAdsPanel = ads;
        CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }

    private static StartGameBoosterButton BoosterButton(SceneObject card, StartGameDialog dialog, BoosterType booster, Vector2 at)
    {
        // The button is made without a handler because its handler belongs to the
        // StartGameBoosterButton, which can be added only once the button's object exists.
        var press = PlayUi.Button("Booster" + booster, card, null, ArtNames.BoosterSlot, PlayUi.Middle, at, new Vector2(130, 130), null);
        var b = press.Owner.AddComponent<StartGameBoosterButton>();
        b.boosterType = booster;
        b.baseDialog = dialog;
        press.OnClick.AddListener(b.OnButtonPressed);

        // The picture, badge, tick and plus hang under this node, so they can be hidden together,
        // while the lock hangs on the button itself and stays visible without them.
        b.booster = PlayUi.Node("Booster", press.Owner, PlayUi.Middle, Vector2.Zero, new Vector2(130, 130));
        Icon(b.booster, "Picture", ArtNames.Booster + booster, new Vector2(0, 4), 96);
        var amount = PlayUi.Picture("AmountBg", b.booster, ArtNames.Badge, PlayUi.Middle, new Vector2(40, -42), new Vector2(64, 44));
        amount.Type = ImageType.Sliced;
        b.amountBg = amount.Owner;
        b.amountText = PlayUi.Label("AmountText", amount.Owner, "0", 28, Color.White, PlayUi.Middle, new Vector2(0, 1), new Vector2(60, 40), outlined: true);
        b.tickImage = Icon(b.booster, "Tick", ArtNames.GoalTick, new Vector2(40, -40), 56).Owner;
        b.addImage = Icon(b.booster, "Add", ArtNames.Plus, new Vector2(40, -40), 50).Owner;
        // The tick, the plus and the amount badge share the lower right corner. Only the tick is
        // switched off here, so the component has to pick which of them shows.
        b.tickImage.SetActive(false);
        b.lockImage = Icon(press.Owner, "Lock", ArtNames.Lock, Vector2.Zero, 84).Owner;
        return b;
    }

    // The desktop's rows: two volume sliders and three switches with their state in the caption.
    private static void DesktopRows(SceneObject card)
    {
        var panel = card.AddComponent<DesktopSettingsPanel>();
        panel.soundVolume = Slider(card, "SoundVolume", "Sound volume", 125);
        panel.musicVolume = Slider(card, "MusicVolume", "Music volume", 25);
        // The three switches stand 95 apart and are 84 high, which leaves a gap of 11; a taller
        // button needs a wider step.
        panel.reducedMotionText = Caption(Button(card, "ReducedMotionButton", "Reduced motion", Tint.Blue, new Vector2(0, -75), panel.OnReducedMotionPressed, 440, 84));
        panel.fullScreenText = Caption(Button(card, "FullScreenButton", "Full screen", Tint.Blue, new Vector2(0, -170), panel.OnFullScreenPressed, 440, 84));
        panel.servicesText = Caption(Button(card, "ServicesButton", "Services", Tint.Blue, new Vector2(0, -265), panel.OnServicesPressed, 440, 84));
    }

    /// <summary>
    /// Finds the label by the child name "Text", so it depends on the name the button helper gives
    /// it. Without such a child it returns null, and the caller's field is then null too.
    /// </summary>
    private static Text Caption(AnimatedButton button)
    {
        var text = button.Owner.Transform.Find("Text")?.Owner.GetComponent<Text>();
        if (text != null) text.FontSize = 32;
        return text;
    }

    /// <summary>
    /// The y given is the middle of the row: the caption goes 20 above it and the track 20 below.
    /// For y = 125 they sit at 145 and 105.
    /// </summary>
    private static VolumeSlider Slider(SceneObject card, string name, string caption, float y)
    {
        Line(card, name + "Caption", caption, y + 20, 28, width: 440);
        var o = PlayUi.Node(name, card, PlayUi.Middle, new Vector2(0, y - 20), new Vector2(420, 56));
        // An invisible area of 420 by 56 takes the pointer, easier to hit than the track of 18.
        // The track, fill and knob turn their raycasts off so that they don't catch presses meant
        // for the slider's own object.
        var hit = o.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        var track = PlayUi.Picture("Track", o, null, PlayUi.Middle, Vector2.Zero, new Vector2(420, 18));
        track.Color = Color.FromHex("#5B3B6E");
        track.RaycastTarget = false;
        var fill = PlayUi.Picture("Fill", o, null, PlayUi.Middle, Vector2.Zero, new Vector2(420, 18));
        fill.Color = Color.FromHex("#FF7BB0");
        // A horizontally filled image shows a share of its width, so the bar can follow the volume
        // without being resized.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var knob = PlayUi.Picture("Knob", o, ArtNames.ButtonRound, PlayUi.Middle, Vector2.Zero, new Vector2(52, 52));
        knob.RaycastTarget = false;
        var slider = o.AddComponent<VolumeSlider>();
        slider.knob = knob.Owner.RectTransform;
        slider.fill = fill;
        return slider;
    }

    private static SceneObject BuildSettings()
    {
        var root = Card<SettingsDialog>(nameof(SettingsDialog), new Vector2(600, 900), "Settings", out var dialog, out var card);
        // Moves the card up to make room for the debug panel. Measured from the middle, a card 900
        // high then reaches down to 120 - 450 = -330, and the panel's top edge is at -480 + 125 =
        // -355, a gap of 25.
        card.RectTransform!.AnchoredPosition = new Vector2(0, 120);
        var transition = root.AddComponent<SceneTransition>();
        transition.scene = LevelScene.SceneName;
        dialog.sceneTransition = transition;
        dialog.soundButton = Switch(card, "SoundButton", "Sound", ArtNames.SoundOn, ArtNames.SoundOff, new Vector2(-110, 300), dialog.OnSoundButtonPressed);
        dialog.musicButton = Switch(card, "MusicButton", "Music", ArtNames.MusicOn, ArtNames.MusicOff, new Vector2(110, 300), dialog.OnMusicButtonPressed);
        DesktopRows(card);
        Button(card, "RateButton", "Rate us", Tint.Orange, new Vector2(0, -370), dialog.OnRatePressed, 320);

        // Two hidden tap areas: the ribbon's title and the card's lower left corner.
        TapArea(card.Transform.Find("Ribbon")!.Owner, "PanelDebug1", PlayUi.Middle, Vector2.Zero, new Vector2(300, 100), dialog.OnPanelDebug1Pressed);
        TapArea(card, "PanelDebug2", new Vector2(0, 0), new Vector2(60, 60), new Vector2(110, 110), dialog.OnPanelDebug2Pressed);

        // The debug panel: a second card under the first.
        var debug = PlayUi.Node("DebugPanel", root, PlayUi.Middle, new Vector2(0, -480), new Vector2(560, 250));
        var debugCard = debug.AddComponent<Image>();
        debugCard.SpriteName = ArtNames.Panel;
        debugCard.Type = ImageType.Sliced;
        var field = PlayUi.Picture("LevelInput", debug, ArtNames.GoalSlot, PlayUi.Middle, new Vector2(-120, 50), new Vector2(220, 80));
        field.RaycastTarget = true;
        var input = field.Owner.AddComponent<TextField>();
        // Digits only and at most five of them keep the number at 99999 or below, well within an
        // int.
        input.DigitsOnly = true;
        input.CharacterLimit = 5;
        input.Display = PlayUi.Label("Text", field.Owner, "1", 40, PlayUi.Cream, PlayUi.Middle, Vector2.Zero, new Vector2(200, 70), outlined: true);
        dialog.setLevelInputFiled = input;
        // Line is given only a height, so the hint is moved afterwards to stand right of the
        // field, which ends at x = -10; the hint, 260 wide around 130, starts at 0.
        Line(debug, "InputHint", "level, then Enter", 50, 26, width: 260).RectTransform!.AnchoredPosition = new Vector2(130, 50);
        Button(debug, "ResetButton", "Reset", Tint.Orange, new Vector2(0, -45), dialog.OnResetButtonPressed, 220, 90);
        dialog.debugMessage = Line(debug, "Message", "", -100, 24, Color.FromHex("#B3142F"));
        // Hidden until the dialog shows it through debugPanel. It is a child of the root and not
        // of the card, so moving the card leaves it in place.
        debug.SetActive(false);
        dialog.debugPanel = debug;
        CloseCorner(card, dialog.Close);
        return root;
    }

    /// <summary>
    /// The image is fully transparent but gives the button a surface to be pressed on; without it
    /// the object would have nothing to hit.
    /// </summary>
    private static void TapArea(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, System.Action onTap)
    {
        var o = PlayUi.Node(name, parent, anchor, at, size);
        o.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        o.AddComponent<Button>().OnClick.AddListener(onTap);
    }

    private static SceneObject BuildRate()
    {
        var root = Card<RateDialog>(nameof(RateDialog), new Vector2(580, 520), "Enjoying it?", out var dialog, out var card);
        for (var i = 0; i < 5; i++)
        {
            // Fans the stars out in an arc: the middle one (i = 2) is at (0, 110) and upright,
            // while the outer ones are at x = -190 and 190, lowered by 2 * 14 to y = 82 and turned
            // by 18 and -18 degrees.
            var star = Icon(card, "Star" + i, ArtNames.StarOn, new Vector2((i - 2) * 95, 110 - System.MathF.Abs(i - 2) * 14), 92);
            star.Owner.Transform.LocalRotation = (2 - i) * 9;
        }
        Line(card, "Body", "Tell us how sweet Sugarfall is!", 0, 32);
        Button(card, "RateButton", "Rate", Tint.Green, new Vector2(0, -140), dialog.OnButtonPressed, 300);
        CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }

    /// <summary>
    /// The constraint to GuideDialog gives both handlers used below, so one layout serves each
    /// guide. The two body lines are separate labels 45 apart, so the caller splits the text
    /// itself.
    /// </summary>
    private static SceneObject BuildGuide<T>(string name, string title, string picture, string line1, string line2) where T : GuideDialog, new()
    {
        var root = Card<T>(name, new Vector2(580, 560), title, out var dialog, out var card);
        Icon(card, "Picture", picture, new Vector2(0, 100), 190);
        Line(card, "Body1", line1, -30, 32);
        Line(card, "Body2", line2, -75, 32);
        Button(card, "OkButton", "OK", Tint.Green, new Vector2(0, -180), dialog.OnButtonPressed, 260);
        CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }
}
