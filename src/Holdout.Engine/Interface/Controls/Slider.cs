namespace Holdout.Engine;

/// <summary>
/// A value from 0 to 1 shown by a fill that stretches from the left to the value and a handle placed at it.
/// The fill and handle are anchored within their parents, so their margins are the content's choice.
/// The slider shows its value only; components beside it decide what pointer input does to it.
/// </summary>
public sealed class Slider : Component
{
    private float _value;
    private InterfaceRect? _fill;
    private InterfaceRect? _handle;

    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            ShowValue();
        }
    }

    public InterfaceRect? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    public InterfaceRect? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            ShowValue();
        }
    }

    private void ShowValue()
    {
        if (_fill is not null)
        {
            _fill.AnchorMin = _fill.AnchorMin with { X = 0f };
            _fill.AnchorMax = _fill.AnchorMax with { X = _value };
        }
        if (_handle is not null)
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = _value };
            _handle.AnchorMax = _handle.AnchorMax with { X = _value };
        }
    }
}
