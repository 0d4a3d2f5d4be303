/*
 * Checks how SoundsManager plays music and effects, on a headless host with the sound content
 * installed. Music is held in bgMusic, one track at a time, while each effect borrows a sound
 * object from the pool and gives it back when its clip ends. Fixture stores the two switches
 * before it creates the manager, so a test can start with either of them off.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Shell;

public class SoundsManagerTests
{
    /// <summary>
    /// The content must be installed before the manager is created, since the manager and its clips
    /// come from it. The last step runs the manager's first frame.
    /// </summary>
    private sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public readonly SoundsManager Manager;

        public Fixture(int sound = 1, int music = 1)
        {
            SoundContent.Install(Host.Context);
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.SoundEnabled, sound);
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.MusicEnabled, music);
            Manager = SoundsManager.EnsureInstance();
            Host.Step();
        }

        /// <summary>Sound objects handed out by the pool right now.</summary>
        public List<SoundObject> Active => Manager.GetComponentsInChildren<SoundObject>();
    }

    [Fact]
    public void MusicKeepsPlayingWhenAskedAgainAndAFreshObjectTakesOverAfterAStop()
    {
        var f = new Fixture();
        f.Manager.PlaySound(SoundKeys.LevelBg, true);
        var first = f.Manager.bgMusic;
        f.Host.StepSeconds(1f);

        f.Manager.PlaySound(SoundKeys.LevelBg, true);
        Assert.Same(first, f.Manager.bgMusic);
        // After one second a play time over 0.9 s means the second request left the track running;
        // a restart would have put it back near zero.
        Assert.True(first.audioSource.PlayTime > 0.9f, "the track restarted");

        f.Manager.StopSound(SoundKeys.LevelBg);
        Assert.Null(f.Manager.bgMusic);
        Assert.False(first.Owner.ActiveSelf);
        // A stopped track's object is switched off and returned to the pool, not destroyed.
        Assert.Contains(first.Owner, f.Manager.soundsPool.instances);

        f.Manager.PlaySound(SoundKeys.GameBg, true);
        // The next track gets a different object although the first one is already back in the
        // pool.
        Assert.NotSame(first, f.Manager.bgMusic);
        Assert.Equal(SoundKeys.GameBg, f.Manager.bgMusic!.audioSource.Clip?.Name);
        Assert.True(f.Manager.bgMusic.audioSource.IsPlaying);
        Assert.True(f.Manager.bgMusic.audioSource.Loop);
    }

    [Fact]
    public void EffectsOffSilencesEffectsButNotMusic()
    {
        var f = new Fixture(sound: 0);
        f.Manager.PlaySound(SoundKeys.Button, false);
        Assert.Empty(f.Active);

        f.Manager.PlaySound(SoundKeys.LevelBg, true);
        Assert.True(f.Manager.bgMusic.audioSource.IsPlaying);
        // The one active object is the music, so the refused button sound took nothing from the
        // pool.
        Assert.Single(f.Active);
    }

    [Fact]
    public void MusicSwitchStartsTheGivenTrackWhenNoneYetAndOtherwiseMutesAndResumesTheSameOne()
    {
        var f = new Fixture(music: 0);
        // With music off, the request is dropped and not kept for later, so bgMusic stays null.
        f.Manager.PlaySound(SoundKeys.LevelBg, true);
        Assert.Null(f.Manager.bgMusic);

        // Nothing is playing yet, so switching on starts the track named here, not the one asked
        // for earlier.
        f.Manager.UpdateMusicStatus(1, SoundKeys.GameBg);
        var music = f.Manager.bgMusic!;
        Assert.Equal(SoundKeys.GameBg, music.audioSource.Clip?.Name);
        Assert.False(music.audioSource.Mute);
        Assert.Equal(1, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.MusicEnabled));

        // Once a track exists the name is ignored: the clip stays GameBg although LevelBg is
        // passed. Off means muted and still playing, so switching on again resumes the same
        // object.
        f.Manager.UpdateMusicStatus(0, SoundKeys.LevelBg);
        Assert.Same(music, f.Manager.bgMusic);
        Assert.True(music.audioSource.Mute);
        Assert.True(music.audioSource.IsPlaying);
        Assert.Equal(SoundKeys.GameBg, music.audioSource.Clip?.Name);

        f.Manager.UpdateMusicStatus(1, SoundKeys.LevelBg);
        Assert.Same(music, f.Manager.bgMusic);
        Assert.False(music.audioSource.Mute);

        f.Manager.UpdateSoundStatus(0);
        Assert.Equal(0, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.SoundEnabled));
    }

    [Fact]
    public void AOneShotGoesBackToItsPoolAfterTheClipsLength()
    {
        var f = new Fixture();
        var clip = f.Manager.nameToSoundsDic[SoundKeys.Combo1];
        f.Manager.PlaySound(SoundKeys.Combo1, false);
        var played = Assert.Single(f.Active);
        Assert.Same(clip, played.audioSource.Clip);
        Assert.False(played.audioSource.Loop);

        // Stops 0.05 s before the clip's end, where the object must still be out. The 0.1 s step
        // below then lands 0.05 s after it, which brackets the moment of return.
        f.Host.StepSeconds(clip.Length - 0.05f);
        Assert.True(played.Owner.ActiveSelf);

        f.Host.StepSeconds(0.1f);
        Assert.False(played.Owner.ActiveSelf);
        Assert.False(played.audioSource.IsPlaying);
        Assert.Contains(played.Owner, f.Manager.soundsPool.instances);
        Assert.Empty(f.Active);
    }

    [Fact]
    public void AnUnknownNamePlaysNothingAndIsLogged()
    {
        var f = new Fixture();
        // Tries an unknown name both as an effect and as music; each must be logged without taking
        // a pool object or setting bgMusic.
        f.Manager.PlaySound("NoSuchSound", false);
        f.Manager.PlaySound("NoSuchTrack", true);
        Assert.Empty(f.Active);
        Assert.Null(f.Manager.bgMusic);
        Assert.Contains("could not found soundName===>NoSuchSound", f.Host.Context.Log.Lines);
        Assert.Contains("could not found soundName===>NoSuchTrack", f.Host.Context.Log.Lines);
    }

    [Fact]
    public void OneManagerLivesAcrossScenesWithItsMusicAndASecondOneRemovesItself()
    {
        var f = new Fixture();
        f.Host.Context.Scenes.Register("Empty", 90, () => new SceneObject("Nothing"));
        f.Manager.PlaySound(SoundKeys.LevelBg, true);
        // Creates a second manager straight from the template, bypassing EnsureInstance; it
        // removes itself within a frame and leaves the first in charge.
        var second = f.Host.Context.Resources.Instantiate(SoundsManager.TemplatePath);
        f.Host.Step();
        Assert.False(second.Exists());

        // Loading another scene would normally clear the objects of the old one; the manager and
        // its playing track must outlast that.
        f.Host.Context.Scenes.LoadSceneNow("Empty");
        f.Host.Step();
        Assert.Same(f.Manager, SoundsManager.instance);
        Assert.Same(f.Manager, SoundsManager.EnsureInstance());
        Assert.True(f.Manager.bgMusic.audioSource.IsPlaying);
    }

    [Fact]
    public void DuplicateAndMissingNamesAreLoggedWhenTheSetChanges()
    {
        var f = new Fixture();
        var button = f.Manager.nameToSoundsDic[SoundKeys.Button];
        var extra = new Sugarfall.Engine.Audio.AudioClip("Extra", 0.1f);
        // The duplicate comes first in the list, so finding "Extra" afterwards shows that a clash
        // is logged and skipped without stopping the rest.
        f.Manager.AddSounds([button, extra]);
        Assert.Contains("duplicate soundName===>Button", f.Host.Context.Log.Lines);
        Assert.Same(extra, f.Manager.nameToSoundsDic["Extra"]);

        // The same clip is passed twice: the first removes the name and the second finds it
        // missing, which gives the log line.
        f.Manager.RemoveSounds([extra, extra]);
        Assert.False(f.Manager.nameToSoundsDic.ContainsKey("Extra"));
        Assert.Contains("could not found soundName===>Extra", f.Host.Context.Log.Lines);
    }
}
