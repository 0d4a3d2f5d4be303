/// <summary>
/// One step of a lesson: its picture, the cells left uncovered and those that accept touches, and
/// where, when and how the hand shows the gesture.
/// </summary>
/// <param name="Level">The level the lesson belongs to.</param>
/// <param name="Step">The lesson step (0, 1 or 2).</param>
/// <param name="Picture">Name of the picture under "Prefabs/UserGuide/", or null for none.</param>
/// <param name="Uncovered">Cells the mask leaves open.</param>
/// <param name="Touchable">Cells that accept touches.</param>
/// <param name="Anchor">What the hand is placed by.</param>
/// <param name="Cell">The anchor cell when <paramref name="Anchor"/> is a cell.</param>
/// <param name="OffsetW">Hand offset along x, in cell widths.</param>
/// <param name="OffsetH">Hand offset along y, in cell heights (up is positive).</param>
/// <param name="Delay">Seconds before the hand shows.</param>
/// <param name="Trigger">The hand's animation trigger.</param>
public sealed record LessonStep(
    int Level, int Step, string Picture, int[] Uncovered, int[] Touchable,
    LessonAnchor Anchor, int Cell, float OffsetW, float OffsetH, float Delay, string Trigger)
{
    /// <summary>The booster this step teaches, or <see cref="BoosterType.None"/>.</summary>
    public BoosterType TaughtBooster => Anchor switch
    {
        LessonAnchor.BoosterButton1 => BoosterType.Hammer,
        LessonAnchor.BoosterButton2 => BoosterType.Anvil,
        LessonAnchor.BoosterButton3 => BoosterType.Rocket,
        _ => BoosterType.None,
    };

    /// <summary>An empty cell list, shared.</summary>
    public static readonly int[] None = Array.Empty<int>();
}
