namespace Bubbles.Engine.Particles;

/// <summary>A number picked between two bounds for every new particle; equal bounds mean a constant.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float constant) => new(constant, constant);

    internal float Pick(Chance.IRandomSource random) => Min == Max ? Min : random.Range(Math.Min(Min, Max), Math.Max(Min, Max));
}
