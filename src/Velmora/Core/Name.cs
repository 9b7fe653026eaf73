namespace Velmora;

/// <summary>A key, tag, bundle or sound that is given as text or as the name of an enumeration member.</summary>
public readonly record struct Name(string Text)
{
    public static implicit operator Name(string? text) => new(text ?? "");

    public static implicit operator Name(Enum member) => new(member.ToString());

    public bool IsEmpty => string.IsNullOrEmpty(Text);

    public override string ToString() => Text ?? "";
}
