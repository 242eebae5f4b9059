using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Camp;

/// <summary>
/// Shows and hides the camp's menu panels, one panel per operation. Nothing else closes, so several
/// panels may be open at once.
/// </summary>
public sealed class MENUOPENANDCLOSES : Component
{
    public Panel stats = null!;
    public Panel upgrade = null!;
    public Panel crafting = null!;
    public Panel energy = null!;
    public Panel barracks = null!;
    /// <summary>The daily situation; shown by the situation itself, only hidden here.</summary>
    public Panel? sit;
    public Panel map = null!;
    public Panel STORAGE = null!;
    public Panel COS = null!;

    public void ONSTATS() => stats.Show();
    public void ONSTATSCLOSE() => stats.Hide();
    public void ONUPGRADE() => upgrade.Show();
    public void ONUPGRADCLOSE() => upgrade.Hide();
    public void ONCRAFT() => crafting.Show();
    public void ONCRAFTCLOSE() => crafting.Hide();
    public void ONENERGY() => energy.Show();
    public void ONENERGYCLOSE() => energy.Hide();
    public void ONBARRACKS() => barracks.Show();
    public void ONBARRACKSCLOSE() => barracks.Hide();
    public void ONSITCLOSE() => sit?.Hide();
    public void ONMAP() => map.Show();
    public void ONMAPCLOSE() => map.Hide();
    public void ONSTORAGE() => STORAGE.Show();
    public void ONSTORAGECLOSE() => STORAGE.Hide();
    public void ONCOS() => COS.Show();
    public void ONCOSCLOSE() => COS.Hide();
}
