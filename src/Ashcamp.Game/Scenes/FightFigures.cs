using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The fighters: a moving body, its display object (turned by its scale) and an animator whose
/// children are the poses. Every body walks at 9 units a second; a unit is <see cref="Unit"/> pixels,
/// and the stop limits hold each body between its place and the spot in front of its opponent.
/// </summary>
public static class FightFigures
{
    public const float Unit = 25;
    public const float SurvivorHome = 200;
    public const float SurvivorFront = 600;
    public const float EnemyHome = 760;

    /// <summary>Survivor poses that change parts, and which parts they change.</summary>
    private static readonly Dictionary<string, string[]> SurvivorPoses = new()
    {
        ["idle"] = [],
        ["walk"] = ["legs", "larm", "rarm"],
        ["kick"] = ["legs", "rarm"],
        ["wep"] = ["larm", "rarm"],
    };

    public static readonly string[] EnemyPoses = ["idle", "walk", "hit", "ded"];

    /// <summary>Where the held weapon's slot sits in each pose (the body's 100 x 200 layout): in the right hand.</summary>
    private static readonly Dictionary<string, (float X, float Y)> WeaponAt = new()
    {
        ["walk"] = (72, 64),
        ["kick"] = (64, 0),
        ["wep"] = (80, -40),
    };

    /// <param name="Poses">The body in each pose, in the same order for both survivors.</param>
    public sealed record Fighter(Body Body, FigureView View, Animator Animator, IReadOnlyList<SurvivorFigure> Poses);

    /// <summary>One survivor body with its four poses, each tinted by its own skin component.</summary>
    public static Fighter Survivor(Node parent, string gender, string bodyName)
    {
        const float w = 150, h = 300;
        var body = parent.Add(new Body(bodyName, Unit).At(SurvivorHome, 338, w, h).Between(SurvivorHome, SurvivorFront));
        var view = body.Add(new FigureView(gender, leftAtPositiveScale: true).At(0, 0, w, h));
        view.Active = false;
        view.SetScale(-1, 1, 1);
        var anim = view.Add(new Animator("pose").At(0, 0, w, h));
        anim.On("walk", "walk").On("kick", "kick", 0.3f, "walk").On("wep", "wep", 0.3f, "walk").On("idle", "idle");
        var poses = new List<SurvivorFigure>();
        foreach (var (pose, parts) in SurvivorPoses)
        {
            var figure = SurvivorFigure.Build(anim, gender, 0, 0, w, h, name: pose,
                pose: sprite => parts.Any(p => sprite.EndsWith("." + p, StringComparison.Ordinal)) ? sprite + "." + pose : sprite);
            if (WeaponAt.TryGetValue(pose, out var at))
            {
                figure.Weapon.X = at.X * w / 100;
                figure.Weapon.Y = at.Y * h / 200;
            }
            poses.Add(figure);
        }
        anim.ShowPose();
        return new Fighter(body, view, anim, poses);
    }

    /// <summary>
    /// An enemy body: its sprite at rest and in its walk, strike and death poses; the fallen pose lies in
    /// <paramref name="fallen"/> (relative to the body), on the ground.
    /// </summary>
    public static Fighter Enemy(Node parent, string name, string sprite, bool leftAtPositiveScale,
        float front, float y, float w, float h, (float X, float Y, float W, float H) fallen, bool drawnLookingLeft = false)
    {
        var body = parent.Add(new Body(name, Unit).At(EnemyHome, y, w, h).Between(front, EnemyHome));
        var view = body.Add(new FigureView("look", leftAtPositiveScale, drawnLookingLeft).At(0, 0, w, h));
        view.Active = false;
        // Facing the survivor, as after each of its turns.
        view.SetScale(leftAtPositiveScale ? 1 : -1, 1, 1);
        var anim = view.Add(new Animator("pose").At(0, 0, w, h));
        anim.On("walk", "walk").On("hit", "hit", 0.5f, "walk").On("idle", "idle").On("ded", "ded");
        foreach (string pose in EnemyPoses)
        {
            string art = pose == "idle" ? sprite : sprite + "." + pose;
            if (pose == "ded") UiKit.Sprite(anim, pose, art, fallen.X, fallen.Y, fallen.W, fallen.H);
            else UiKit.Sprite(anim, pose, art, 0, 0, w, h);
        }
        anim.ShowPose();
        return new Fighter(body, view, anim, []);
    }
}
