namespace Ashcamp.Desktop.Art;

/// <summary>
/// The enemies' poses from their standing drawings: a walk leans a little forward, a strike lunges,
/// and a fallen enemy lies on the ground (the bandit on his back, the fish belly up, the eagle on its side).
/// </summary>
internal static class CreaturePoses
{
    public static void Register(SpriteTable t)
    {
        // Turned drawings are shrunk a little so their corners stay inside the sprite's box.
        t.Add("enemy.bandit.walk", 100, 200, () => Posing.Turned(CreatureArt.Bandit, 100, 200, 6, 4, 92, 192, 6));
        t.Add("enemy.bandit.hit", 100, 200, () => Posing.Turned(CreatureArt.Bandit, 100, 200, 18, 22, 84, 168, 18));
        // Lying: the standing box turned a quarter, filling a box twice as wide as tall.
        t.Add("enemy.bandit.ded", 200, 100, () =>
        {
            Pen.Ellipse(100, 92, 90, 7, Ink.Shadow);
            Posing.Turned(CreatureArt.Bandit, 100, 200, 50, -52, 100, 200, -90);
            Dazed(26, 44);
        });

        t.Add("enemy.fish.walk", 200, 160, () => Posing.Turned(CreatureArt.Fish, 200, 160, 0, -8, 200, 160, 5));
        t.Add("enemy.fish.hit", 200, 160, () => Posing.Turned(CreatureArt.Fish, 200, 160, 24, 10, 170, 136, 24));
        t.Add("enemy.fish.ded", 200, 160, () =>
        {
            Pen.Ellipse(100, 150, 80, 8, Ink.Shadow);
            Posing.Turned(CreatureArt.Fish, 200, 160, 0, 20, 200, 150, 180);
            Dazed(100, 70);
        });

        t.Add("enemy.eagle.walk", 200, 160, () => Posing.Turned(CreatureArt.Eagle, 200, 160, 0, 8, 200, 160, 8));
        t.Add("enemy.eagle.hit", 200, 160, () => Posing.Turned(CreatureArt.Eagle, 200, 160, 30, 20, 164, 131, 28));
        t.Add("enemy.eagle.ded", 200, 160, () =>
        {
            Pen.Ellipse(100, 152, 86, 7, Ink.Shadow);
            Posing.Turned(CreatureArt.Eagle, 200, 160, 20, 40, 160, 128, 100);
            Dazed(70, 96);
        });
    }

    /// <summary>Three little stars over a fallen head.</summary>
    static void Dazed(float x, float y)
    {
        Pen.Stroke(1.6f);
        for (int i = 0; i < 3; i++)
        {
            float sx = x - 14 + i * 14, sy = y - 12 - (i % 2) * 6;
            Pen.TriO(sx - 4, sy + 2, sx, sy - 5, sx + 4, sy + 2, Ink.Lamp);
            Pen.Tri(sx - 4, sy - 2, sx, sy + 5, sx + 4, sy - 2, Ink.Lamp);
        }
    }
}
