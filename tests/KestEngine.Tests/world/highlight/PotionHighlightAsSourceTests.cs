using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;
using KestEngine.Tests.World.Mechanics;
using static FernhollowEngine.Common.Data.ObjectParameters;
using static KestEngine.Tests.World.Mechanics.TestRows;

namespace KestEngine.Tests.World.Highlight;

public sealed class PotionHighlightAsSourceTests : IDisposable
{
    private static readonly (string, (string, object)[]) candy = ("trade_candy", [(UsingTime, 2f), (TakeResources, Set(("wood", 1))), (GiveResources, Set(("candy", 1)))]);

    private readonly ChoiceLevel level = new(ChoiceRows.Market, ChoiceRows.Food, ChoiceRows.Planks, ChoiceRows.Bread, candy);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The menu offers the table's trades; the highlight follows the scene's own list, written with a
    /// space after the comma: food and candy blink, the planks of the table's list and the wood the
    /// trades cost do not.
    /// </summary>
    [Theory]
    [InlineData("candy", true)]
    [InlineData("food", true)]
    [InlineData("planks", false)]
    [InlineData("wood", false)]
    public void The_scene_list_of_choices_decides_what_the_object_is_a_source_of(string missing, bool blinks)
    {
        level.Object("market", "exchange_market", ChoiceLevel.ChoiceType, MechanicLevel.Player, fields: "\"specialList\": \"trade_food, trade_candy\"",
            extra: """{ "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.PotionHighlightAsSource" }, """ + HighlightRows.Face).Load();
        var effect = level.Control("market").GetComponent<HighlightAsSourceEffect>()!;

        EM.Trigger(ResourceEventTypes.MissingResources, Set((missing, 1)));
        level.Host.Step();

        Assert.Equal(2, level.Control("market").GetComponent<PotionHighlightAsSource>()!.ListOfGiveResources.Count);
        Assert.Equal(blinks, effect.IsBlinking);
    }
}
