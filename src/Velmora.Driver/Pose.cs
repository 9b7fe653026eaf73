namespace Velmora.Driver;

/// <summary>Puts into words how things differ from their plain state, so that a table of cases can name a whole state.</summary>
public static class Pose
{
    /// <summary>Such as "at 180,0 scale 2"; empty for an object that has not been moved.</summary>
    public static string Of(Transform item) => Join(
        item.Position.Length() < 0.01f ? "" : Words($"at {item.X:0.##},{item.Y:0.##}"),
        item.Scale == Vector2.One ? "" : Words($"scale {item.Scale.X:0.##}"),
        item.Rotation == 0 ? "" : Words($"turned {item.Rotation:0}"),
        item.Yaw == 0 ? "" : Words($"yaw {item.Yaw:0}"));

    /// <summary>Such as "quay alpha 0 at 180,0", beginning with the texture's name.</summary>
    public static string Of(Picture picture) => Join(
        picture.Texture?.Name ?? "empty",
        picture.Enabled ? "" : "off",
        picture.Alpha == 1 ? "" : Words($"alpha {picture.Alpha:0.##}"),
        picture.Color with { A = 1 } == Color.White ? "" : Words($"grey {picture.Color.G * 255:0}"),
        picture.Material is { } material ? Words($"{material.Kind} {material.GetFloat(material.Parameter):0.####}") : "",
        Of(picture.Transform));

    /// <summary>Such as "camera at 0,320 size 0.5"; empty for a camera at rest.</summary>
    public static string Of(Camera camera) =>
        Join(Of(camera.Transform), camera.Size == 1 ? "" : Words($"size {camera.Size:0.##}")) is { Length: > 0 } pose
            ? $"camera {pose}"
            : "";

    public static string Join(params string[] poses) => string.Join(' ', poses.Where(pose => pose != ""));

    private static string Words(FormattableString text) => FormattableString.Invariant(text);
}
