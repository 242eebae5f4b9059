using Ashcamp.Game.Buildings;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Scenes;

/// <summary>The residential area: the left of the back row. It pays scrap only and brings idle workers.</summary>
public static class ResidentialDescription
{
    public static BuildingDescription Describe() => new()
    {
        Name = "residential", Title = "Residential Area", Tab = "Residential",
        Blurb = "Shelter for the survivors who find the camp. Every level brings new idle workers.",
        Plot = (170, 120, 200, 200),
        Staffed = false,
        Benefit = ("icon.unemployed", "survivors move in"),
        Requirement = 5,
        Make = p =>
        {
            var s = p.Section;
            var res = new upgraderes
            {
                resarea = p.Picture, aa = p.Aa, bb = p.Bb, req = p.Req!,
                cost = p.Scrap.Amount, benefit = p.Benefit,
                Upgrade = s.Upgrade, uuupgrade = s.Caption, uupgrade = s.Uupgrade,
                bar = s.Progress, bbar = s.Bar, timer = s.Countdown,
            };
            // The free first upgrade writes no labels: the scene says what it costs and brings.
            res.cost.Text = Texts.Get("free");
            res.benefit.Text = UpgradeRow.Plus(upgraderes.Rows[0].Gain);
            return res;
        },
    };
}
