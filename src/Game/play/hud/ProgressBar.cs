using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The score bar: fills in whole percent of the third threshold and lights a star at each of the
/// three thresholds; a lit star stays lit for the attempt.
/// </summary>
public class ProgressBar : Component
{
    /// <summary>The bar's filled image.</summary>
    public Image progressBarImage;
    /// <summary>The stars on the bar.</summary>
    public ProgressStar star1Image, star2Image, star3Image;
    /// <summary>Score thresholds of one, two and three stars.</summary>
    public int star1, star2, star3;
    /// <summary>Which stars are lit.</summary>
    public bool star1Achieved, star2Achieved, star3Achieved;

    /// <summary>Sets the thresholds and starts over: bar empty, stars off.</summary>
    public void Fill(int score1, int score2, int score3)
    {
        if (progressBarImage != null) progressBarImage.FillAmount = 0;
        star1 = score1;
        star2 = score2;
        star3 = score3;
        UpdateProgressBar(0);
        star1Achieved = star2Achieved = star3Achieved = false;
        star1Image?.ResetStatus();
        star2Image?.ResetStatus();
        star3Image?.ResetStatus();
    }

    /// <summary>Shows a score: the fill, newly reached stars, and the stars placed at their thresholds.</summary>
    public void UpdateProgressBar(int score)
    {
        if (progressBarImage != null) progressBarImage.FillAmount = GetProgressValue(score) / 100f;
        if (score >= star1 && !star1Achieved) { star1Achieved = true; star1Image?.Activate(); }
        if (score >= star2 && !star2Achieved) { star2Achieved = true; star2Image?.Activate(); }
        if (score >= star3 && !star3Achieved) { star3Achieved = true; star3Image?.Activate(); }
        PlaceStars();
    }

    /// <summary>A score in whole percent of the third threshold (integer division), at most 100.</summary>
    public int GetProgressValue(int value)
    {
        // A level without a third threshold shows a full bar rather than dividing by zero.
        if (star3 <= 0) return 100;
        return System.Math.Min((int)((long)value * 100 / star3), 100);
    }

    private void PlaceStars()
    {
        if (progressBarImage?.RectTransform == null) return;
        var bar = progressBarImage.Transform.LocalPosition;
        var w = progressBarImage.RectTransform.Size.X;
        Place(star1Image, bar + new Vector3(w * GetProgressValue(star1) / 100f - w / 2 - 80, 0, 0));
        Place(star2Image, bar + new Vector3(w * GetProgressValue(star2) / 100f - w / 2 - 70, 0, 0));
        Place(star3Image, bar + new Vector3(w / 2 - 60, 0, 0));
    }

    private static void Place(ProgressStar star, Vector3 position)
    {
        if (star != null) star.Transform.LocalPosition = position;
    }
}
