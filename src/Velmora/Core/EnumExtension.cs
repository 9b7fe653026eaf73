namespace Velmora;

/// <summary>Converts between enumerations.</summary>
public static class EnumExtension
{
    public static bool IsDefined<T>(int value) where T : struct, Enum => Enum.IsDefined(Parse<T>(value));

    /// <summary>Whether T has a member with the same number.</summary>
    public static bool IsDefined<T>(Enum value) where T : struct, Enum => IsDefined<T>(Convert.ToInt32(value));

    /// <summary>The member of T with the same name, so that one screen can be sent another's message.</summary>
    public static T Parse<T>(Enum enumValue) where T : struct, Enum => enumValue is T same ? same : Parse<T>(enumValue.ToString());

    public static T Parse<T>(int number) where T : struct, Enum => (T)Enum.ToObject(typeof(T), number);

    public static T Parse<T>(string text) where T : struct, Enum => Enum.Parse<T>(text);
}
