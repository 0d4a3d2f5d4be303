/// <summary>Groups of sounds mixed to one loudness, so no effect jumps out of the others.</summary>
public enum SoundCategory
{
    /// <summary>Clicks and small interface blips: the quietest.</summary>
    Interface,
    /// <summary>Pops, swaps and pieces cleared on the board.</summary>
    Board,
    /// <summary>Bombs, combinations and boosters: a little louder.</summary>
    Blast,
    /// <summary>Chimes, fanfares and rewards.</summary>
    Reward,
    /// <summary>The music loops, kept well under the effects.</summary>
    Music,
}
