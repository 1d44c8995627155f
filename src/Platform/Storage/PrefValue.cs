namespace Platform;

/// <summary>
/// One saved value: an int or a float, kept as its 32 bits so that equality is exact (NaN, −0).
/// Reading across kinds converts: an int reads as the nearest float, a float reads as an int by
/// truncation toward zero, saturating at the int range, NaN reading as 0.
/// </summary>
internal readonly record struct PrefValue(bool isFloat, int bits)
{
    public static PrefValue Of(int value) => new(false, value);
    public static PrefValue Of(float value) => new(true, BitConverter.SingleToInt32Bits(value));

    public float floatValue => isFloat ? BitConverter.Int32BitsToSingle(bits) : bits;

    // Since .NET 9 the float-to-int cast saturates and maps NaN to 0 on every platform.
    public int intValue => isFloat ? (int)BitConverter.Int32BitsToSingle(bits) : bits;
}
