namespace Quorvel;

/// <summary>A fast random generator whose whole state is one number, so that a job can carry it.</summary>
static class Xorshift
{
    const int FractionBits = 23;

    public static uint Step(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        return state ^ state << 5;
    }

    /// <summary>A value from 0 up to, but not including, 1.</summary>
    public static float Draw(ref uint state)
    {
        float fraction = (state >> (32 - FractionBits)) / (float)(1 << FractionBits);
        state = Step(state);
        return fraction;
    }
}
