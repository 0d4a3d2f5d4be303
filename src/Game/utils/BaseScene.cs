using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>
/// The controller every scene derives from. It owns the stack of modal dialogs drawn over the
/// scene's interface canvas, each with a darkening panel behind it that swallows touches.
/// </summary>
public class BaseScene : Component
{
    /// <summary>The scene's interface canvas; dialogs and their panels are placed under it.</summary>
    public Canvas canvas;

    /// <summary>The panel holding the scene's own interface, moved below a screen notch; may be absent.</summary>
    public RectTransform contentPanel;

    /// <summary>Open dialog objects, most recent on top.</summary>
    public Stack<SceneObject> currentDialogs = new Stack<SceneObject>();

    /// <summary>Darkening panels, one per open dialog, in the same order.</summary>
    public Stack<SceneObject> currentPanels = new Stack<SceneObject>();

    /// <summary>
    /// Opens the dialog whose template is at <paramref name="dialogName"/> ("Prefabs/Dialogs/" + class name).
    /// <paramref name="onOpened"/> gets the dialog's component before its first frame, to fill it in;
    /// <paramref name="maxAlaph"/> is the darkening panel's final opacity in 256ths. Returns at once:
    /// the template loads over the next frame.
    /// </summary>
    public void OpenDialog<T>(string dialogName, Action<T> onOpened = null, bool darkenBackground = true, float maxAlaph = 220f) where T : BaseDialog
    {
        StartRoutine(OpenDialogAsync(dialogName, onOpened, darkenBackground, maxAlaph));
    }

    /// <summary>Opens the dialog of type <typeparamref name="T"/> from "Prefabs/Dialogs/" + its class name.</summary>
    public void OpenDialog<T>(Action<T> onOpened = null, bool darkenBackground = true, float maxAlaph = 220f) where T : BaseDialog
    {
        OpenDialog("Prefabs/Dialogs/" + typeof(T).Name, onOpened, darkenBackground, maxAlaph);
    }

    /// <summary>The routine behind <see cref="OpenDialog{T}(string, Action{T}, bool, float)"/>.</summary>
    public IEnumerator OpenDialogAsync<T>(string dialogName, Action<T> onOpened, bool darkenBackground, float maxAlaph) where T : BaseDialog
    {
        var request = Context.Resources.LoadAsync(dialogName);
        while (!request.IsDone) yield return null;

        if (request.Asset is not Template template)
        {
            Log.Write("could not open dialog, template not found===>" + dialogName);
            yield break;
        }
        if (!canvas.Exists())
        {
            Log.Write("could not open dialog, the scene has no canvas===>" + dialogName);
            yield break;
        }

        var panel = new SceneObject("Panel", canvas.Owner, ui: true);
        panel.RectTransform.Stretch();
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = new Color(0, 0, 0, 0);
        panel.SetActive(darkenBackground);
        currentPanels.Push(panel);
        StartRoutine(FadeIn(panelImage, 0.2f, maxAlaph));

        var dialogObject = template.Instantiate(canvas.Transform);
        var dialog = dialogObject?.GetComponent<T>();
        if (dialog == null)
        {
            // Keep the stacks in step: the panel pushed for this dialog goes again.
            Log.Write("could not open dialog, no " + typeof(T).Name + " on the template===>" + dialogName);
            currentPanels.Pop();
            SceneObject.Destroy(panel);
            SceneObject.Destroy(dialogObject);
            yield break;
        }
        dialog.parentScene = this;

        var panelCanvas = EnsureCanvas(panel);
        var dialogCanvas = EnsureCanvas(dialogObject);

        var panelOrder = currentDialogs.Count * 3 + 11;
        // Sorting is set a frame later, once both canvases have taken their place under the scene canvas.
        StartRoutine(OneFrame(() =>
        {
            if (panelCanvas.Exists())
            {
                panelCanvas.OverrideSorting = true;
                panelCanvas.SortingOrder = panelOrder;
            }
            if (dialogCanvas.Exists())
            {
                dialogCanvas.OverrideSorting = true;
                dialogCanvas.SortingOrder = panelOrder + 1;
            }
        }));

        if (onOpened != null)
        {
            try { onOpened(dialog); }
            catch (Exception e) { Log.Exception("onOpened of " + dialogName, e); }
        }
        currentDialogs.Push(dialogObject);
    }

    private static Canvas EnsureCanvas(SceneObject o)
    {
        var c = o.GetComponent<Canvas>() ?? o.AddComponent<Canvas>();
        if (o.GetComponent<GraphicRaycaster>() == null) o.AddComponent<GraphicRaycaster>();
        return c;
    }

    /// <summary>Closes the top dialog through its <see cref="BaseDialog.Close"/>, if there is one.</summary>
    public void CloseCurrentDialog()
    {
        if (currentDialogs.Count == 0) return;
        var top = currentDialogs.Peek();
        if (!top.Exists()) return;
        top.GetComponent<BaseDialog>()?.Close();
    }

    /// <summary>
    /// The back key: when a dialog is open, the top one hears it (<see cref="BaseDialog.OnBackPressed"/>)
    /// and true is answered; false when no dialog is open.
    /// </summary>
    public bool BackOnTopDialog()
    {
        if (currentDialogs.Count == 0) return false;
        var top = currentDialogs.Peek();
        if (top.Exists()) top.GetComponent<BaseDialog>()?.OnBackPressed();
        return true;
    }

    /// <summary>Removes the top dialog and fades its panel out (called by <see cref="BaseDialog.Close"/>).</summary>
    public void CloseDialog()
    {
        if (currentDialogs.Count == 0) return;
        var dialog = currentDialogs.Pop();
        if (!dialog.Exists()) return;
        if (currentPanels.Count == 0) return;
        var panel = currentPanels.Pop();
        if (!panel.Exists()) return;
        var image = panel.GetComponent<Image>();
        if (image == null) SceneObject.Destroy(panel);
        else StartRoutine(FadeOut(image, 0.2f, () => SceneObject.Destroy(panel)));
    }

    /// <summary>Fades the image's opacity from where it is to <paramref name="maxAlaph"/>/256 over <paramref name="time"/> seconds.</summary>
    public IEnumerator FadeIn(Image image, float time, float maxAlaph)
    {
        if (!image.Exists()) yield break;
        var a0 = image.Alpha;
        var target = maxAlaph / 256f;
        var t = 0f;
        while (true)
        {
            if (!image.Exists()) yield break;
            image.Alpha = a0 + (target - a0) * t;
            yield return null;
            t += Context.Clock.DeltaTime / time;
            if (t >= 1) yield break;
        }
    }

    /// <summary>Fades the image's opacity to 0 over <paramref name="time"/> seconds, then calls <paramref name="onComplete"/>.</summary>
    public IEnumerator FadeOut(Image image, float time, Action onComplete)
    {
        if (!image.Exists()) yield break;
        var a0 = image.Alpha;
        var t = 0f;
        while (true)
        {
            if (!image.Exists()) yield break;
            image.Alpha = a0 - a0 * t;
            yield return null;
            t += Context.Clock.DeltaTime / time;
            if (t >= 1) break;
        }
        Invoke(onComplete, "FadeOut");
    }

    /// <summary>Waits one frame, then calls <paramref name="callback"/>.</summary>
    public IEnumerator OneFrame(Action callback)
    {
        yield return null;
        Invoke(callback, "OneFrame");
    }

    /// <summary>Moves the content panel below the first screen cut-out, if the screen has one.</summary>
    public void AdapterNotchScreen()
    {
        if (contentPanel == null) return;
        var cutOuts = Context.Screen.CutOuts;
        if (cutOuts.Count == 0) return;
        contentPanel.OffsetMax = new Vector2(0, -cutOuts[0].Height);
    }

    private static void Invoke(Action callback, string where)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(where + " callback", e); }
    }
}
