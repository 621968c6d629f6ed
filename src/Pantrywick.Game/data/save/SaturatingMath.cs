namespace QuarnProj;

/// <summary>32-bit additions that stop at the range's ends: totals come from remote records, mails and cloud data.</summary>
public static class SaturatingMath
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
