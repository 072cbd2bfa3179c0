/*
 * Pins down which ObjectType the rules give for an id, one table row per case.
 */
namespace KestEngine.Tests.World.Objects;

public sealed class ObjectTypeTests
{
    /// <summary>
    /// Where an id holds two known parts, the order of the rules decides and not the position in
    /// the id: npc_base is BASE, though npc comes first. Matching is case-sensitive, so
    /// Factory_bakery falls to OTHER, as do null and the empty id.
    /// </summary>
    [Theory]
    [InlineData("quest_qresource_1", ObjectType.QUEST_RESOURCE)]
    [InlineData("quest_resource_2", ObjectType.QUEST)]
    [InlineData("npc_base", ObjectType.BASE)]
    [InlineData("altair_factory", ObjectType.ALTAIR)]
    [InlineData("factory_bakery", ObjectType.FACTORY)]
    [InlineData("obstacle_resource_pile", ObjectType.OBSTACLE)]
    [InlineData("resource_fallen_tree", ObjectType.RESOURCE)]
    [InlineData("exchange_base_market", ObjectType.EXCHANGER)]
    [InlineData("base_worker_hut", ObjectType.BASE)]
    [InlineData("npc_trader", ObjectType.NPC)]
    [InlineData("Factory_bakery", ObjectType.OTHER)]
    [InlineData("magic_tower", ObjectType.OTHER)]
    [InlineData("", ObjectType.OTHER)]
    [InlineData(null, ObjectType.OTHER)]
    public void The_kind_is_the_first_part_of_the_id_found_in_rule_order(string? id, ObjectType expected) =>
        Assert.Equal(expected, ObjectTypeRules.GetObjectType(id));
}
