using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Recording;

/// <summary>Hears the input that reaches the host from outside, as it arrives.</summary>
public interface IHostRecorder
{
    void Tapped();
    void Clicked(Button button);
    void Submitted(TextInput field);
}
