/// <summary>
/// What the refill asks of the tutorial overlay besides <see cref="IBoardTutorial"/>. The board uses it
/// when its tutorial object also implements this interface; otherwise it behaves as if no lesson runs.
/// </summary>
public interface IGravityTutorial
{
    /// <summary>True while a lesson restricts the board (no suggestions, no watchdog refills).</summary>
    bool IsTutorialMode { get; }

    /// <summary>The step of the running lesson.</summary>
    int TutorialStep { get; }

    /// <summary>Ends the lesson's restriction and refreshes its mask (the refill settled after the taught move).</summary>
    void LeaveTutorialMode();
}
