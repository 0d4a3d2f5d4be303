/*
 * Tests how a scene opens, stacks and closes dialogs, each paired with a darkening panel.
 * WithDialogTemplate registers a small dialog under a resource path, and Open asks the scene for
 * it and steps until the callback has delivered it. The scene keeps two stacks, currentDialogs and
 * currentPanels, which must grow and shrink together. Opening takes frames, and a closed pair
 * leaves the stacks before its objects are gone, so the tests step the host between action and
 * check.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Utils;

public class DialogTests
{
    /// <summary>
    /// Started turns true in OnStart. StartedWhenFilled is a copy a test takes inside the opened
    /// callback, which shows which of the two ran first.
    /// </summary>
    public sealed class ProbeDialog : BaseDialog
    {
        public bool Started;
        public bool StartedWhenFilled;

        protected override void OnStart()
        {
            base.OnStart();
            Started = true;
        }
    }

    private static UiFixture WithDialogTemplate()
    {
        var f = new UiFixture();
        // The path is Prefabs/Dialogs plus the type name, which is where OpenDialog looks when it
        // is given only the type.
        f.Host.Context.Resources.RegisterTemplate("Prefabs/Dialogs/ProbeDialog", () =>
        {
            var root = new SceneObject("ProbeDialog", null, ui: true);
            root.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            root.AddComponent<Image>();
            root.AddComponent<ProbeDialog>();
            return root;
        });
        return f;
    }

    private static ProbeDialog Open(UiFixture f, bool darken = true)
    {
        ProbeDialog opened = null!;
        f.Scene.OpenDialog<ProbeDialog>(d => opened = d, darken, 220);
        Assert.True(f.Host.StepUntil(() => opened != null, 1));
        f.Host.Step(); // sorting orders are set a frame after the dialog appears
        return opened;
    }

    /// <summary>
    /// Only for objects that carry their own Canvas; any other object throws here.
    /// </summary>
    private static int Order(SceneObject o) => o.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void StackedDialogsSortAboveEachOtherAndClosingTheTopRemovesOnlyItsPair()
    {
        var f = WithDialogTemplate();
        var first = Open(f);
        var firstPanel = f.Scene.currentPanels.Peek();
        Assert.Same(f.Scene, first.parentScene);
        // Each pair sits 3 above the one before: 11 and 12, then 14 and 15. The second panel thus
        // covers the first dialog as well as the scene.
        Assert.Equal((11, 12), (Order(firstPanel), Order(first.Owner)));
        Assert.True(firstPanel.GetComponent<Canvas>()!.OverrideSorting);
        Assert.NotNull(firstPanel.GetComponent<GraphicRaycaster>());

        var second = Open(f);
        var secondPanel = f.Scene.currentPanels.Peek();
        Assert.Equal((14, 15), (Order(secondPanel), Order(second.Owner)));
        Assert.Equal(2, f.Scene.currentDialogs.Count);

        f.Scene.CloseCurrentDialog();
        // The objects outlive the close call for a short while, so their removal is checked only
        // after 0.3 s.
        f.Host.StepSeconds(0.3f);
        Assert.False(second.Owner.Exists());
        Assert.False(secondPanel.Exists());
        Assert.True(first.Owner.Exists());
        Assert.True(firstPanel.Exists());
        Assert.Same(first.Owner, f.Scene.currentDialogs.Peek());
        Assert.Same(firstPanel, f.Scene.currentPanels.Peek());
        // The remaining panel must keep its darkness: 220 / 256 is about 0.86, and the tolerance
        // accepts roughly 0.78 to 0.94.
        Assert.Equal(220f / 256f, firstPanel.GetComponent<Image>()!.Alpha, 0.08f);
    }

    [Fact]
    public void ThePanelSwallowsTouchesMeantForTheSceneBehindIt()
    {
        var f = WithDialogTemplate();
        // The dialog is 300 high around the centre and so reaches only 150 down. A button at -500
        // lies outside it, which leaves the panel as the one thing that can stop the press.
        var button = f.AddUi("Behind", new Vector2(0, -500), new Vector2(200, 80)).AddComponent<AnimatedButton>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Open(f);
        f.Press(button.Owner);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void OnOpenedSeesTheDialogBeforeItsFirstFrameAndOnOpenFollows()
    {
        var f = WithDialogTemplate();
        var opens = 0;
        ProbeDialog seen = null!;
        // The callback runs before OnStart, so a handler added to onOpen inside it is still in
        // time for the first frame.
        f.Scene.OpenDialog<ProbeDialog>(d =>
        {
            seen = d;
            d.StartedWhenFilled = d.Started;
            d.onOpen += () => opens++;
        });
        f.Host.StepUntil(() => seen != null, 1);
        Assert.False(seen.StartedWhenFilled);
        Assert.Equal(0, opens);
        f.Host.Step();
        Assert.Equal(1, opens);
    }

    [Fact]
    public void ADialogWithoutDarkeningStillKeepsAnInactivePanelOnTheStack()
    {
        var f = WithDialogTemplate();
        var dialog = Open(f, darken: false);
        Assert.Single(f.Scene.currentPanels);
        Assert.Single(f.Scene.currentDialogs);
        // The panel is pushed even when it is not wanted, only inactive. Both stacks keep the same
        // depth, and closing can take one entry from each.
        Assert.False(f.Scene.currentPanels.Peek().ActiveSelf);

        var closes = 0;
        dialog.onClose += () => closes++;
        dialog.Close();
        // A second Close must neither raise onClose again nor take another dialog's entry. The
        // stacks are already empty here without a step.
        dialog.Close();
        Assert.Equal(1, closes);
        Assert.Empty(f.Scene.currentDialogs);
        Assert.Empty(f.Scene.currentPanels);
    }

    [Fact]
    public void NothingToCloseAndAMissingTemplateLeaveTheStacksEmpty()
    {
        var f = WithDialogTemplate();
        // Both ways of closing must accept empty stacks without throwing.
        f.Scene.CloseCurrentDialog();
        f.Scene.CloseDialog();
        // The failed load may not leave a panel behind, as it would darken the scene with no
        // dialog to close. The log names the path that was not found.
        f.Scene.OpenDialog<ProbeDialog>("Prefabs/Dialogs/NoSuchDialog", null, true, 220);
        f.Host.StepSeconds(0.2f);
        Assert.Empty(f.Scene.currentDialogs);
        Assert.Empty(f.Scene.currentPanels);
        Assert.True(f.Host.Context.Log.Contains("Prefabs/Dialogs/NoSuchDialog"));
        Assert.Empty(SceneObject.FindAll<ProbeDialog>());
    }
}
