/*
 * Holds the table of the game's effects and the list of music loops, and turns both into audio
 * clips. Each effect row ties a name to a length in seconds, a loudness group and a recipe that
 * draws into a buffer of that length, so a recipe made longer needs its row's length raised too.
 * SoundContent.Install calls CreateClips, registers the clips by name and hands the same list to
 * the sound manager's template. Lift shifts one clip from its group's target: the seven cascade
 * pops run from -1.5 to +1.5 in steps of 0.5, so a chain grows 3 LU louder as it climbs.
 */
using System.Collections.Immutable;
using Sugarfall.Engine.Audio;

/// <summary>Every sound of the game by its <see cref="SoundKeys"/> name, and the clips made from them.</summary>
public static class SoundCatalog
{
    /// <summary>The effects (the music loops are <see cref="MusicTracks"/>).</summary>
    public static readonly ImmutableArray<SoundEntry> Effects =
    [
        new(SoundKeys.Button, 0.06f, SoundCategory.Interface, SoundRecipes.Button),
        new(SoundKeys.GetCoinsOrBooster, 1.0f, SoundCategory.Reward, SoundRecipes.GetCoinsOrBooster),
        new(SoundKeys.LuckyWheel, 2.8f, SoundCategory.Reward, SoundRecipes.LuckyWheel),
        new(SoundKeys.WinStar1, 0.86f, SoundCategory.Reward, b => SoundRecipes.WinStar(b, 1)),
        new(SoundKeys.WinStar2, 0.95f, SoundCategory.Reward, b => SoundRecipes.WinStar(b, 2)),
        new(SoundKeys.WinStar3, 1.0f, SoundCategory.Reward, b => SoundRecipes.WinStar(b, 3)),
        new(SoundKeys.OpenWinDialog, 1.6f, SoundCategory.Reward, SoundRecipes.OpenWinDialog),
        new(SoundKeys.OpenLoseDialog, 1.7f, SoundCategory.Reward, SoundRecipes.OpenLoseDialog),
        new(SoundKeys.CompletedLevel, 1.2f, SoundCategory.Reward, SoundRecipes.CompletedLevel),
        new(SoundKeys.Swap, 0.22f, SoundCategory.Board, SoundRecipes.Swap),
        new(SoundKeys.SwapFailed, 0.26f, SoundCategory.Board, SoundRecipes.SwapFailed),
        new(SoundKeys.StripeBomb, 0.75f, SoundCategory.Blast, SoundRecipes.StripeBomb),
        new(SoundKeys.SquareBomb, 0.8f, SoundCategory.Blast, SoundRecipes.SquareBomb),
        new(SoundKeys.SquareWithStripedBomb, 1.0f, SoundCategory.Blast, SoundRecipes.SquareWithStripedBomb),
        new(SoundKeys.Butterfly, 0.6f, SoundCategory.Board, SoundRecipes.Butterfly),
        new(SoundKeys.ColorBombWithCandy, 1.3f, SoundCategory.Blast, SoundRecipes.ColorBombWithCandy),
        new(SoundKeys.ColorBombWithBooster, 1.7f, SoundCategory.Blast, SoundRecipes.ColorBombWithBooster),
        new(SoundKeys.GenerateBooster, 0.7f, SoundCategory.Board, SoundRecipes.GenerateBooster),
        new(SoundKeys.GetPower, 0.7f, SoundCategory.Board, SoundRecipes.GetPower),
        new(SoundKeys.Combo1, 0.35f, SoundCategory.Board, b => SoundRecipes.Combo(b, 1), Lift: -1.5f),
        new(SoundKeys.Combo2, 0.35f, SoundCategory.Board, b => SoundRecipes.Combo(b, 2), Lift: -1.0f),
        new(SoundKeys.Combo3, 0.35f, SoundCategory.Board, b => SoundRecipes.Combo(b, 3), Lift: -0.5f),
        new(SoundKeys.Combo4, 0.4f, SoundCategory.Board, b => SoundRecipes.Combo(b, 4), Lift: 0.0f),
        new(SoundKeys.Combo5, 0.4f, SoundCategory.Board, b => SoundRecipes.Combo(b, 5), Lift: 0.5f),
        new(SoundKeys.Combo6, 0.4f, SoundCategory.Board, b => SoundRecipes.Combo(b, 6), Lift: 1.0f),
        new(SoundKeys.Combo7, 0.4f, SoundCategory.Board, b => SoundRecipes.Combo(b, 7), Lift: 1.5f),
        new(SoundKeys.ComboNice, 0.9f, SoundCategory.Reward, SoundRecipes.ComboNice),
        new(SoundKeys.ComboGreat, 0.95f, SoundCategory.Reward, SoundRecipes.ComboGreat),
        new(SoundKeys.ComboExcellent, 1.3f, SoundCategory.Reward, SoundRecipes.ComboExcellent),
        new(SoundKeys.BlastSoda, 0.32f, SoundCategory.Board, SoundRecipes.BlastSoda),
        new(SoundKeys.BlastRope, 0.14f, SoundCategory.Board, SoundRecipes.BlastRope),
        new(SoundKeys.BlastPadJelly, 0.2f, SoundCategory.Board, SoundRecipes.BlastPadJelly),
        new(SoundKeys.BlastExpandJelly, 0.32f, SoundCategory.Board, SoundRecipes.BlastExpandJelly),
        new(SoundKeys.BlastCoverIceFlower, 0.6f, SoundCategory.Board, SoundRecipes.BlastCoverIceFlower),
        new(SoundKeys.GetGoalItem, 0.36f, SoundCategory.Board, SoundRecipes.GetGoalItem),
        new(SoundKeys.GetRaccoon, 0.7f, SoundCategory.Reward, SoundRecipes.GetRaccoon),
        new(SoundKeys.SavePenguin, 0.7f, SoundCategory.Reward, SoundRecipes.SavePenguin),
        new(SoundKeys.GetHoneyPots, 0.19f, SoundCategory.Board, SoundRecipes.GetHoneyPots),
        new(SoundKeys.UsedHammer, 0.5f, SoundCategory.Blast, SoundRecipes.UsedHammer),
        new(SoundKeys.UsedRocket, 0.9f, SoundCategory.Blast, SoundRecipes.UsedRocket),
        new(SoundKeys.UsedAnvil, 1.0f, SoundCategory.Blast, SoundRecipes.UsedAnvil),
        new(SoundKeys.OpenTreasureBox, 1.1f, SoundCategory.Reward, SoundRecipes.OpenTreasureBox),
    ];

    /// <summary>The music loops.</summary>
    public static readonly ImmutableArray<Song> Music = [MusicTracks.LevelBg, MusicTracks.GameBg];

    /// <summary>A fresh clip for every sound, each synthesised the first time its samples are asked for.</summary>
    public static List<AudioClip> CreateClips()
    {
        // Both lengths are known here, so the list gets its full size at once: 42 effects and 2
        // loops make 44 slots, and adding the clips never has to grow it.
        var clips = new List<AudioClip>(Effects.Length + Music.Length);
        // Synthesize is passed as a delegate bound to its entry, not called, so no recipe runs in
        // this loop. When it does run, it fills a buffer of entry.Seconds, the same length the
        // clip is given here, then fades it and brings it to the entry's target loudness.
        foreach (var entry in Effects) clips.Add(new AudioClip(entry.Name, entry.Seconds, entry.Synthesize, SoundBuffer.Rate));
        // A loop has no SoundEntry, so its length comes from the song and its samples from
        // MusicRenderer. The lambda captures song, which is a new variable on each pass of the
        // foreach, so each clip renders its own song and not the last one.
        foreach (var song in Music) clips.Add(new AudioClip(song.Name, song.LengthSeconds, () => MusicRenderer.Render(song), SoundBuffer.Rate));
        // Effects come first in table order, then the music. Each call builds a new list with new
        // clip objects, so callers that must share clips have to share one result, as Install
        // does.
        return clips;
    }
}
