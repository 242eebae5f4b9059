using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Expedition;

/// <summary>The rustle of a search, played by the loot spots' buttons.</summary>
public sealed class scavengenoise : Component
{
    public SoundSource scavenge = null!;

    public void SCANEVGE() => scavenge.Play();
}
