namespace Ashcamp.Engine.Ui;

public enum ButtonStyle { Action, Plain, Quiet, Danger, Close, Invisible }

public class Button : Node
{
    public Button(string name, string text = "", Action? onClick = null) : base(name)
    {
        Text = text;
        OnClick = onClick;
    }

    public string Text { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>The handler; a method group of a component, so scripts can name it as Class.HANDLER.</summary>
    public Action? OnClick { get; set; }
    public ButtonStyle Style { get; set; } = ButtonStyle.Action;
    public float FontSize { get; set; } = 20;
    /// <summary>Why the button is off, told on hover while it is (the reason its card gives); empty when there is nothing to tell.</summary>
    public string OffHint { get; set; } = "";
    /// <summary>An optional sprite drawn on the button's left.</summary>
    public string Icon { get; set; } = "";

    /// <summary>The class and handler name the click runs, e.g. "TAOENHALLLVL.ONUPGRADE".</summary>
    public string HandlerName =>
        OnClick == null ? "" : $"{OnClick.Target?.GetType().Name}.{OnClick.Method.Name}";
}
