using System.Collections;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>
/// The push button of scenes and dialogs: on a primary-button click it plays its "Pressed"
/// animation and the button sound, raises <see cref="OnClick"/> 0.1 s later and ignores further
/// presses for half a second.
/// </summary>
public class AnimatedButton : Component, IPointerClickHandler
{
    /// <summary>A button that is not interactable ignores presses.</summary>
    public bool interactable = true;

    /// <summary>True for 0.5 s after an accepted press.</summary>
    public bool blockInput;

    /// <summary>The button's animation controller, looked up on the first frame.</summary>
    public Animator animator;

    private readonly ButtonClickedEvent onClick;

    public AnimatedButton() => onClick = new ButtonClickedEvent();

    /// <summary>Raised 0.1 s after an accepted press.</summary>
    public ButtonClickedEvent OnClick => onClick;

    protected override void OnStart() => animator = GetComponent<Animator>();

    // A hidden button's routines stop, so the block would never clear: shown again, it takes presses.
    protected override void OnDisable() => blockInput = false;

    /// <summary>Pointer click from the interface events.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !interactable) return;
        if (blockInput)
        {
            Log.Write("Press=========>blockInput " + Name);
            return;
        }
        blockInput = true;
        Press();
        StartRoutine(ClearBlockInput());
        SoundsManager.instance?.PlaySound(SoundKeys.Button, false);
    }

    /// <summary>Clears <see cref="blockInput"/> at once.</summary>
    public void ResetStatus() => blockInput = false;

    private void Press()
    {
        if (!Owner.ActiveInHierarchy) return;
        animator?.SetTrigger("Pressed");
        StartRoutine(RaiseClick());
    }

    private IEnumerator RaiseClick()
    {
        yield return Wait.Seconds(0.1f);
        onClick.Invoke();
    }

    private IEnumerator ClearBlockInput()
    {
        yield return Wait.Seconds(0.5f);
        blockInput = false;
    }
}
