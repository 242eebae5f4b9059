using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// Every picture of the game, drawn with shapes. A name maps to a drawing laid out in its own design
/// size and stretched to fill the destination; unknown names draw a dashed "missing" frame.
/// </summary>
public static class SpriteArt
{
    static readonly SpriteTable table = Build();

    static SpriteTable Build()
    {
        var t = new SpriteTable();
        LotArt.Register(t);
        TownHallArt.Register(t);
        ResidentialArt.Register(t);
        FarmArt.Register(t);
        CropArt.Register(t);
        BarracksArt.Register(t);
        WallArt.Register(t);
        LabArt.Register(t);
        SurvivorMale.Register(t);
        SurvivorFemale.Register(t);
        IconArt.Register(t);
        IconArtCamp.Register(t);
        IconArtMenu.Register(t);
        IconArtComforts.Register(t);
        CampBackdrop.Register(t);
        TitleArt.Register(t);
        ShelterBackdrop.Register(t);
        DisasterScenery.Register(t);
        CreatureArt.Register(t);
        ItemArt.Register(t);
        EquipmentArt.Register(t);
        CraftingArt.Register(t);
        PlaceArtWild.Register(t);
        PlaceArtRuins.Register(t);
        LootArt.Register(t);
        InsideArt.Register(t);
        MapArt.Register(t);
        AppIconArt.Register(t);
        CrowArt.Register(t);
        SurvivorPoses.Register(t);
        CreaturePoses.Register(t);
        return t;
    }

    /// <summary>Draws the named sprite filling dest (canvas pixels), multiplied by tint, mirrored if flipX.</summary>
    public static void Draw(string sprite, Rectangle dest, Color tint, bool flipX)
    {
        if (dest.Width <= 0f || dest.Height <= 0f || tint.A == 0) return;
        if (sprite is null || !table.TryGet(sprite, out var entry))
        {
            MissingMark.Draw(dest, tint);
            return;
        }
        Pen.Begin(dest, entry.Width, entry.Height, tint, flipX);
        entry.Draw();
    }

    public static bool Has(string sprite) => sprite is not null && table.TryGet(sprite, out _);

    /// <summary>The shape a sprite was drawn for (width, height), so callers can keep its proportions.</summary>
    public static bool TryGetDesignSize(string sprite, out float width, out float height)
    {
        width = height = 0f;
        if (sprite is null || !table.TryGet(sprite, out var entry)) return false;
        width = entry.Width; height = entry.Height;
        return true;
    }

    /// <summary>All names that have a drawing.</summary>
    public static IEnumerable<string> Names => table.Names;
}
