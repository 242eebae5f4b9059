namespace Ashcamp.Game.State;

/// <summary>Wipes the whole save. The scene puts a confirmation in front of it.</summary>
public sealed class DELPL : Engine.Scenes.Component
{
    public void delete() => Store.DeleteAll();
}
