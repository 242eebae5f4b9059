namespace Ashcamp.Engine.Ui;

/// <summary>
/// A moving object. Its velocity is in the scene's units a second; <see cref="Unit"/> turns a unit
/// into canvas pixels. Each frame the position (canvas pixels, relative to the parent) follows the
/// velocity and is held inside the stop limits; a body that runs into a limit stops there, its
/// velocity on that axis dropped to zero.
/// </summary>
public class Body : Node
{
    public Body(string name, float unit = 1) : base(name) => Unit = unit;

    /// <summary>Canvas pixels per unit of distance.</summary>
    public float Unit { get; set; }

    public (float X, float Y) Velocity { get; set; }
    public (float X, float Y) Position { get => (X, Y); set { X = value.X; Y = value.Y; } }
    public float MinX { get; set; } = float.NegativeInfinity;
    public float MaxX { get; set; } = float.PositiveInfinity;
    public float MinY { get; set; } = float.NegativeInfinity;
    public float MaxY { get; set; } = float.PositiveInfinity;

    /// <summary>Stop limits on the x axis: where the body stands at rest on the left and on the right.</summary>
    public Body Between(float minX, float maxX)
    {
        MinX = minX;
        MaxX = maxX;
        return this;
    }

    public void Step(float dt)
    {
        var (vx, vy) = Velocity;
        X = Hold(X + vx * Unit * dt, MinX, MaxX, ref vx);
        Y = Hold(Y + vy * Unit * dt, MinY, MaxY, ref vy);
        Velocity = (vx, vy);
    }

    private static float Hold(float at, float min, float max, ref float velocity)
    {
        if (at <= min)
        {
            if (velocity < 0) velocity = 0;
            return min;
        }
        if (at >= max)
        {
            if (velocity > 0) velocity = 0;
            return max;
        }
        return at;
    }
}
