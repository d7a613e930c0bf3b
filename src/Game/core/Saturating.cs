namespace CodeCareer.Core;

/// <summary>Resource arithmetic that stops at the 32-bit bounds instead of wrapping round.</summary>
public static class Saturating
{
    /// <summary>a + b, held within int's range.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>a - b, held within int's range.</summary>
    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
