using Brackwen.Utils;
using Sugarfall.Engine.Input;

/// <summary>The controller of the demo scenes: dialogs over the scene, the back key closes the top one.</summary>
public class DemoScene : BaseScene
{
    private int toasts;

    protected override void OnCreate() => AdapterNotchScreen();

    // Both demo scenes ask for the same track, so it plays on across the scene change.
    protected override void OnStart() => SoundsManager.instance?.PlaySound(SoundKeys.LevelBg, true);

    protected override void OnUpdate()
    {
        if (Pointer.BackPressed) CloseCurrentDialog();
    }

    /// <summary>Opens the demo dialog over the scene.</summary>
    public void OpenDemoDialog() => OpenDialog<DemoDialog>(null, true, 220);

    /// <summary>Shows a numbered toast at the bottom for two seconds.</summary>
    public void ShowToast()
    {
        toasts++;
        ToastMessageUtils.ShowMessage(toasts == 1 ? "A toast! It goes by itself in 2 s." : "Toast number " + toasts + ", each on its own.",
            ToastMessageUtils.Position.bottom, 2f);
    }
}
