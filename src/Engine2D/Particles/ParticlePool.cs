namespace Engine2D;

/// <summary>One living particle, in the space its system simulates in.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
}

/// <summary>
/// A system's living particles, packed at the front of an array of fixed size, so birth and death
/// allocate nothing: a particle that dies takes the place of the last one. The array is made again
/// only when the limit changes.
/// </summary>
internal sealed class ParticlePool
{
    private Particle[] items = [];

    public int Count { get; private set; }

    public int Capacity => items.Length;

    public bool IsFull => Count == items.Length;

    public ref Particle this[int index] => ref items[index];

    /// <summary>A new size; the particles that fit are kept.</summary>
    public void Resize(int capacity)
    {
        if (capacity == items.Length) return;
        var next = new Particle[capacity];
        Count = Math.Min(Count, capacity);
        Array.Copy(items, next, Count);
        items = next;
    }

    /// <summary>The slot of a new particle, to fill in; only while not <see cref="IsFull"/>.</summary>
    public ref Particle Add() => ref items[Count++];

    public void RemoveAt(int index) => items[index] = items[--Count];

    public void Clear() => Count = 0;
}
