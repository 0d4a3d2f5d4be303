using Brackwen.Utils;

/// <summary>A guide: a picture and a line or two; either of its two buttons closes it.</summary>
public class GuideDialog : BaseDialog
{
    /// <summary>The dialog's button.</summary>
    public void OnButtonPressed() => Close();

    /// <summary>The close button.</summary>
    public void OnCloseButtonPressed() => Close();
}

/// <summary>Points the star chest out.</summary>
public class ShowStarChestGuideDialog : GuideDialog;

/// <summary>Points the lucky wheel out.</summary>
public class ShowLuckyWheelGuideDialog : GuideDialog;
