namespace Ashcamp.Engine.Ui;

/// <summary>
/// A sound. <see cref="Play"/> plays it once; a looping source plays while it is enabled and shown.
/// The backend reads <see cref="Plays"/> to hear new one-shots.
/// </summary>
public class SoundSource : Node
{
    public SoundSource(string name, string clip, bool loop = false) : base(name)
    {
        Clip = clip;
        Loop = loop;
        Width = Height = 0;
    }

    public string Clip { get; set; }
    public bool Loop { get; set; }
    public bool Enabled { get; set; } = true;
    public int Plays { get; private set; }

    public void Play()
    {
        if (Enabled) Plays++;
    }
}
