namespace Velmora.Engine.Widgets;

/// <summary>Shows a share by filling its child named "fill" and moving its child named "thumb".</summary>
public class ProgressBar : Control
{
    private float _value;

    /// <summary>Raised whenever the value changes, whether by the pointer or by code.</summary>
    public event Action<float>? Change;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before) Change?.Invoke(_value);
        }
    }

    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i];
            if (child.Object is { Name: "fill", Widget: { } fill }) (fill.FillMode, fill.FillAmount) = (FillMode.Horizontal, _value);
            if (child.Object.Name == "thumb" && Object.Widget is { } track) child.X = track.Area.Min.X + track.Width * _value;
        }
    }

    // A plain bar does not catch the pointer.
    protected override void OnCreate()
    {
        if (this is Slider) base.OnCreate();
        SetSilently(_value);
    }
}
