using Sugarfall.Engine.Objects;

/// <summary>Lets any scene object (a button, an animation event) play, loop or stop a named sound through the sound manager.</summary>
public class PlaySound : Component
{
    /// <summary>Plays the named effect once.</summary>
    public void Play(string soundName) => SoundsManager.instance?.PlaySound(soundName, false);

    /// <summary>Plays the named clip looped, as music.</summary>
    public void PlayLooped(string soundName) => SoundsManager.instance?.PlaySound(soundName, true);

    /// <summary>Stops every sound object playing the named clip.</summary>
    public void Stop(string soundName) => SoundsManager.instance?.StopSound(soundName);
}
