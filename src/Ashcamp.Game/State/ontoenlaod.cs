namespace Ashcamp.Game.State;

/// <summary>The camp's entry step: no expedition under way, the survivor back at full health.</summary>
public sealed class ontoenlaod : Engine.Scenes.Component
{
    public override void OnCreate()
    {
        Store.SetInt(SaveKeys.SelectedPlace, 0);
        Store.SetInt(SaveKeys.PlayerHp, Store.GetInt(SaveKeys.MaxPlayerHp));
    }
}
