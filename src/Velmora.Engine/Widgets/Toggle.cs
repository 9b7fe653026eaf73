namespace Velmora.Engine.Widgets;

/// <summary>A control that is on or off. It shows its child named "on" or its child named "off".</summary>
public sealed class Toggle : Control
{
    private bool _value;

    /// <summary>Raised whenever the value changes, whether by a click or by code.</summary>
    public event Action<bool>? Change;

    /// <summary>Of the toggles that share a group name, only one is on, and a click cannot switch it off.</summary>
    public string Group { get; set; } = "";

    public bool Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public override bool IsWired => true;

    /// <summary>Sets the value without raising this toggle's or its group's events.</summary>
    public void SetSilently(bool value) => Set(value, notify: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowValue();
    }

    private protected override void OnActivate() => Value = Group != "" || !Value;

    private void Set(bool value, bool notify)
    {
        if (value == _value) return;
        _value = value;
        if (value && Group != "")
        {
            var others = Object.World.FindAll<Toggle>().Where(other => other != this && other.Group == Group);
            foreach (var other in others.ToList()) other.Set(false, notify);
        }
        ShowValue();
        if (notify) Change?.Invoke(value);
    }

    private void ShowValue()
    {
        foreach (var child in Transform.Children.Select(child => child.Object))
        {
            if (child.Name is "on" or "off") child.SetActive(_value == (child.Name == "on"));
        }
    }
}
