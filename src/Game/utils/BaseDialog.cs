using System.Collections;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

namespace Brackwen.Utils;

/// <summary>
/// The component on the root of every dialog template. Subclasses extend <see cref="OnCreate"/> and
/// <see cref="OnStart"/> and call the base first; they close themselves with <see cref="Close"/>.
/// </summary>
public class BaseDialog : Component
{
    private bool closed;

    /// <summary>The scene that opened the dialog (set before <c>onOpened</c> is called).</summary>
    public BaseScene parentScene;

    /// <summary>The dialog's own animation controller, if the template has one.</summary>
    public Animator animator;

    /// <summary>Raised on the dialog's first frame.</summary>
#pragma warning disable IDE1006 // the dialogs' event names, as their openers know them
    public event Action onOpen;

    /// <summary>Raised when <see cref="Close"/> starts.</summary>
    public event Action onClose;
#pragma warning restore IDE1006

    protected override void OnCreate() => animator = GetComponent<Animator>();

    protected override void OnStart() => Raise(onOpen, "onOpen");

    /// <summary>True once <see cref="Close"/> has run (the dialog may still be on screen for a frame).</summary>
    public bool IsClosed => closed;

    /// <summary>
    /// Raises <see cref="onClose"/>, takes the dialog off its scene's stacks and destroys it (a frame
    /// later when it has an animation controller). A dialog closes once.
    /// </summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        Raise(onClose, "onClose");
        if (parentScene.Exists()) parentScene.CloseDialog();
        if (animator != null && Owner.ActiveInHierarchy) StartRoutine(DestroyDialog(0));
        else SceneObject.Destroy(Owner);
    }

    /// <summary>
    /// The back key while this dialog is on top: a dialog that can be closed closes as its close button
    /// would. Dialogs whose close button does more, or that must be answered, override this.
    /// </summary>
    public virtual void OnBackPressed() => Close();

    /// <summary>Waits <paramref name="delay"/> seconds (at least until the next frame), then destroys the dialog.</summary>
    public virtual IEnumerator DestroyDialog(float delay)
    {
        yield return Wait.Seconds(delay);
        SceneObject.Destroy(Owner);
    }

    /// <summary>Waits one frame, then calls <paramref name="callback"/>.</summary>
    public IEnumerator OneFrame(Action callback)
    {
        yield return null;
        if (callback == null) yield break;
        try { callback(); }
        catch (Exception e) { Log.Exception("OneFrame callback", e); }
    }

    private void Raise(Action handlers, string what)
    {
        if (handlers == null) return;
        // Each listener on its own, so one that throws does not silence the rest.
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception(what + " of " + Owner.Name, e); }
        }
    }
}
