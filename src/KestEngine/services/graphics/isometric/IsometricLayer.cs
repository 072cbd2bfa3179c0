using System.Numerics;
using Engine2D;

/// <summary>
/// Gives its object a depth from the height of its foot line, so that of two objects on the same
/// sorting layer and order, the one standing lower on the screen draws over the other and takes the
/// pointer first: z = (y - <see cref="spriteLowerBound"/> + <see cref="floorHeight"/>) x
/// <see cref="tan30"/>, x and y of the world position kept. When it is created, the first sprite on
/// its object or below gives <see cref="spriteLowerBound"/> and <see cref="spriteHalfWidth"/> (half its
/// bounds' height and width); without one, the scene's values stay.
/// </summary>
public abstract class IsometricLayer : Component
{
    /// <summary>The depth factor; the tangent of 36 degrees, whatever the name says.</summary>
    public const float tan30 = 0.72654253f;

    /// <summary>Shift of the foot line along y, in world units.</summary>
    [SerializeField] protected float floorHeight;

    /// <summary>From the object's position down to its foot line: half its sprite's height.</summary>
    [SerializeField] protected float spriteLowerBound;

    /// <summary>Half its sprite's width; only the authoring view of the foot line uses it.</summary>
    [SerializeField] protected float spriteHalfWidth;

    protected override void Awake()
    {
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>())
        {
            if (sprite.Sprite is null) continue;
            var size = sprite.Bounds.Size;
            spriteLowerBound = 0.5f * size.Y;
            spriteHalfWidth = 0.5f * size.X;
            return;
        }
    }

    /// <summary>Sets the object's depth by the rule; an object already at it is left alone, so nothing refiles.</summary>
    protected void ApplyDepth()
    {
        var position = Transform.Position;
        var z = (position.Y - spriteLowerBound + floorHeight) * tan30;
        if (position.Z == z) return;
        Transform.Position = new Vector3(position.X, position.Y, z);
    }
}
