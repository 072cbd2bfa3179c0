/*
 * Yields one picture per motion, facing and frame, each painted only when its delegate runs, with
 * mirrored facings flipping the canvas cached for the facing they mirror.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Villager;

/// <summary>
/// The villager's animation frames, one picture each: "characters/villager/{motion}_{facing}_{frame}",
/// for example "characters/villager/walk_ne_3". Feet rest on the pivot, as the worker's do.
/// </summary>
public static class Villager
{
    private static readonly SpriteSettings feet = SpriteSettings.PivotAt(0.5f, VillagerPainter.Margin / (float)VillagerPainter.Height);

    public static IEnumerable<Picture> All()
    {
        foreach (var motion in Motions.All)
        {
            var painted = new Dictionary<Facing, Lazy<Canvas>[]>();
            foreach (var facing in Facing.All)
            {
                // Mirrors look this entry up when they are painted, so a picture painted as soon
                // as it is yielded needs its original earlier in Facing.All.
                if (facing.MirrorOf is null)
                    painted[facing] = motion.Frames.Select(pose => new Lazy<Canvas>(() => VillagerPainter.Paint(pose, facing))).ToArray();
                for (var i = 0; i < motion.Frames.Length; i++)
                {
                    // A for loop shares one i, so the delegates capture this copy; otherwise they
                    // would see its final value.
                    var frame = i;
                    var id = $"characters/villager/{motion.Name}_{facing.Name}_{frame}";
                    yield return facing.MirrorOf is { } mirrored
                        ? new Picture(id, () => painted[mirrored][frame].Value.FlippedX(), feet)
                        : new Picture(id, () => painted[facing][frame].Value, feet);
                }
            }
        }
    }
}
