using Ashcamp.Game.Settings;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// Puts the volumes to work at start and at every change: the effects and the music each at their own
/// level, in equal steps of loudness (<see cref="Mix.Gain"/>), mute silencing both. The players glide
/// to each new level, so a change is never a click.
/// </summary>
internal sealed class Volumes
{
    private readonly GameSettings settings;
    private readonly SoundBank effects;
    private readonly MusicPlayer music;

    public Volumes(GameSettings settings, SoundBank effects, MusicPlayer music)
    {
        this.settings = settings;
        this.effects = effects;
        this.music = music;
        Apply();
        settings.Changed += Apply;
    }

    public void Apply()
    {
        music.Volume = settings.Get(SettingList.Muted) ? 0 : Mix.Gain(settings.Get(SettingList.Music));
        // Kept by the bank while its device opens on a worker, and set on each clip as it is made.
        effects.SetVolume(settings.Get(SettingList.Muted) ? 0 : Mix.Gain(settings.Get(SettingList.Volume)));
    }
}
