namespace Ashcamp.Engine.Ui;

/// <summary>A moving object: each frame its position follows its velocity, held inside its limits.</summary>
public class Body : Node
{
    public Body(string name) : base(name) { }

    public (float X, float Y) Velocity { get; set; }
    public (float X, float Y) Position { get => (X, Y); set { X = value.X; Y = value.Y; } }
    public float MinX { get; set; } = float.NegativeInfinity;
    public float MaxX { get; set; } = float.PositiveInfinity;
    public float MinY { get; set; } = float.NegativeInfinity;
    public float MaxY { get; set; } = float.PositiveInfinity;

    public void Step(float dt)
    {
        X = Math.Clamp(X + Velocity.X * dt, MinX, MaxX);
        Y = Math.Clamp(Y + Velocity.Y * dt, MinY, MaxY);
    }
}
