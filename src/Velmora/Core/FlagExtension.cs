/*
 * Does flag arithmetic on 64-bit copies of the members and converts the result to the enumeration
 * of the second argument.
 */
namespace Velmora;

/// <summary>Combines members of flag enumerations of any width.</summary>
public static class FlagExtension
{
    public static T Add<T>(this Enum value, T append) => FromBits<T>(Bits(value) | Bits(append));

    public static T Remove<T>(this Enum value, T remove) => FromBits<T>(Bits(value) & ~Bits(remove));

    public static T Inversion<T>(this Enum value, T inversion) => FromBits<T>(Bits(value) ^ Bits(inversion));

    /// <summary>
    /// Needs all bits of the check: 5 has 4 but not 6, and a check of 0 is true.
    /// </summary>
    public static bool Has<T>(this Enum value, T check) => (Bits(value) & Bits(check)) == Bits(check);

    public static bool Missing<T>(this Enum value, T check) => !value.Has(check);

    /// <summary>
    /// Negative members are sign-extended, and FromBits cuts the extra bits off again.
    /// </summary>
    private static ulong Bits(object? member) => member switch
    {
        Enum value when value.GetTypeCode() == TypeCode.UInt64 => Convert.ToUInt64(value),
        Enum value => (ulong)Convert.ToInt64(value),
        _ => throw new ArgumentException("Value provided is not an enumerated type!"),
    };

    private static T FromBits<T>(ulong bits) => (T)Enum.ToObject(typeof(T), bits);
}
