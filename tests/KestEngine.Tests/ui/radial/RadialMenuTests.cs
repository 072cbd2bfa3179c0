/*
 * Plays a radial menu as its owner and a player would use it, in the level that RadialMenuScene
 * builds. Init makes the buttons and leaves the menu closed, a click on the object or Show opens
 * it, and a press on an enabled button or elsewhere closes it. The callbacks of the choices and of
 * the menu are written to scene.Heard in order, so the tests compare whole sequences. OpenByClick
 * clears that list, and Owner.Presses counts the clicks that reached the object beneath.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;
using KestEngine.Tests.UI.World;

namespace KestEngine.Tests.UI.Radial;

public sealed class RadialMenuTests
{
    /// <summary>
    /// The object's 6×6 box reaches 3 units from the origin, so x = 6 misses both the object and
    /// the ring.
    /// </summary>
    private static readonly Vector3 elsewhere = new(6, 3, 0);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(2, 1)]
    [InlineData(1, 3)]
    public void Each_init_adds_buttons_and_respaces_the_whole_ring_and_leaves_the_menu_closed(int first, int second)
    {
        using var scene = new RadialMenuScene();
        var icons = new[] { "upgrade", "repair", "magic", "confirm" };

        scene.Menu.Init(icons.Take(first).Select(i => scene.Item(i)).ToArray());
        // A single further choice is passed on its own and several as an array, so both ways of
        // calling Init are covered.
        if (second == 1) scene.Menu.Init(scene.Item(icons[first]));
        else if (second > 1) scene.Menu.Init(icons.Skip(first).Take(second).Select(i => scene.Item(i)).ToArray());

        var total = first + second;
        Assert.Equal(icons.Take(total), scene.Menu.Buttons.Select(b => b.GetIconName()));
        for (var i = 0; i < total; i++)
        {
            // Every position depends on the total, so a second Init has to move the earlier
            // buttons too: with 2 + 1 choices the first button goes from place 1 of 2 to place 1
            // of 3.
            Assert.Equal(RadialLayout.Position(i + 1, total, RadialMenuScene.Radius, RadialMenuScene.YOffset), scene.Menu.Buttons[i].Transform.LocalPosition);
        }
        Assert.False(scene.Menu.GameObject.ActiveSelf);
        Assert.False(scene.Menu.IsEnabled);
        Assert.Empty(scene.Host.LogCapture.Errors);
    }

    [Fact]
    public void The_opening_click_does_not_close_the_menu_and_a_click_elsewhere_does()
    {
        using var scene = new RadialMenuScene();
        scene.Menu.Init([scene.Item("upgrade"), scene.Item("repair")]);
        var chosen = 0;
        EM.StartListening(EventTypes.ObjectChosen, () => chosen++);

        scene.OpenByClick();
        // Showing a menu that is already open must not announce ObjectChosen again, hence the
        // count of 1 below.
        scene.Menu.Show();
        // Ten idle frames give the opening click time to be mistaken for a click outside the menu.
        scene.Host.Step(10);

        Assert.True(scene.Menu.GameObject.ActiveSelf);
        Assert.Equal(1, chosen);

        scene.Content.ClickAt(elsewhere);

        Assert.False(scene.Menu.IsEnabled);
        Assert.False(scene.Menu.GameObject.ActiveSelf);
        Assert.Equal(["closed", "exit list"], scene.Heard);
    }

    [Fact]
    public void An_enabled_button_answers_hover_and_its_press_closes_the_menu_before_the_choice_runs()
    {
        using var scene = new RadialMenuScene();
        scene.Menu.Init([scene.Item("upgrade"), scene.Item("repair")]);
        scene.OpenByClick();
        var repair = scene.Menu.Buttons[1];

        scene.Content.PointAt(scene.WorldOf(repair));

        Assert.Same(ImageBuffer.GetSprite("radial_menu/repair_hover"), repair.spriteRenderer!.Sprite);
        Assert.Same(ImageBuffer.GetSprite(WorldUIButton.BackgroundHoverId), repair.backgroundIcon!.Sprite);
        Assert.True(repair.onStay);

        scene.Content.ClickAt(scene.WorldOf(repair));

        Assert.False(scene.Menu.IsEnabled);
        // The menu is closed and its owner told before the choice runs, so a choice starts with
        // the menu out of the way. No "exit repair" follows, although the button was hovered.
        Assert.Equal(["enter repair True", "closed", "exit list", "down list", "down repair True"], scene.Heard);
        Assert.Same(ImageBuffer.GetSprite("radial_menu/repair_normal"), repair.spriteRenderer.Sprite);
        Assert.Same(ImageBuffer.GetSprite(WorldUIButton.BackgroundNormalId), repair.backgroundIcon.Sprite);
        // Just the opening click reached the object; the button took the second one.
        Assert.Equal(1, scene.Owner.Presses);
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_face_and_its_press_keeps_the_menu_open()
    {
        using var scene = new RadialMenuScene();
        scene.Menu.Init([scene.Item("upgrade", () => false)]);
        scene.OpenByClick();
        var upgrade = scene.Menu.Buttons[0];
        var disabled = ImageBuffer.GetSprite("radial_menu/upgrade_disable");

        Assert.Same(disabled, upgrade.spriteRenderer!.Sprite);
        scene.Content.PointAt(scene.WorldOf(upgrade));
        Assert.Same(disabled, upgrade.spriteRenderer.Sprite);

        scene.Content.ClickAt(scene.WorldOf(upgrade));
        scene.Host.Step(3);

        Assert.True(scene.Menu.IsEnabled);
        // A disabled button still calls its choice, with False, so the owner can react to the
        // attempt. The menu's down list is not run and nothing is closed.
        Assert.Equal(["enter upgrade False", "down upgrade False"], scene.Heard);
        Assert.Equal(1, scene.Owner.Presses);
    }

    /// <summary>
    /// The object's 6×6 box lies under the whole ring, so both could take the click. The rows vary
    /// the object's sorting, up to order 500 in the last layer, and then the button prefab.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, WorldUiContent.ButtonPrefab)]
    [InlineData("Objects", 500, WorldUiContent.ButtonPrefab)]
    [InlineData("Default", 0, PlainButton)]
    public void A_button_wins_the_pointer_from_its_own_object(string objectLayer, int objectOrder, string buttonPrefab)
    {
        using var scene = new RadialMenuScene(objectLayer, objectOrder, buttonPrefab);
        // The file has to exist before Init, which builds the buttons from the template; the
        // scene's constructor only noted its name. The first two rows write it without using it.
        scene.Content.Write($"prefabs/{PlainButton}.prefab.json", """
            { "format": 1, "root": { "components": [
              { "$type": "Engine2D.SpriteRenderer" }, { "$type": "Engine2D.BoxCollider2D" },
              { "$type": "FernhollowEngine.Common.UI.Controls.RadialMenuButton" } ] } }
            """);
        scene.Menu.Init([scene.Item("upgrade"), scene.Item("boost"), scene.Item("destroy")]);
        scene.OpenByClick();

        foreach (var button in scene.Menu.Buttons)
        {
            // Each press closes the menu, so it is opened again for the next button. Show does
            // this without a click, which keeps Owner.Presses at 1.
            scene.Menu.Show();
            scene.Host.Step();
            scene.Content.ClickAt(scene.WorldOf(button));
        }

        Assert.Equal(["down upgrade True", "down boost True", "down destroy True"], scene.Heard.Where(h => h.StartsWith("down ") && h != "down list"));
        Assert.Equal(1, scene.Owner.Presses);
    }

    [Fact]
    public void A_hidden_button_leaves_its_slot_empty_and_others_stay()
    {
        using var scene = new RadialMenuScene();
        scene.Menu.Init([scene.Item("upgrade"), scene.Item("repair"), scene.Item("magic")]);
        var before = scene.Menu.Buttons.Select(b => b.Transform.LocalPosition).ToArray();

        scene.Menu.HideItemByIndex(1);
        // With three buttons the valid indexes are 0 to 2; -1 and 3 are ignored without an
        // exception.
        scene.Menu.HideItemByIndex(-1);
        scene.Menu.HideItemByIndex(3);
        scene.OpenByClick();

        Assert.Equal([true, false, true], scene.Menu.Buttons.Select(b => b.GameObject.ActiveInHierarchy));
        Assert.Equal(before, scene.Menu.Buttons.Select(b => b.Transform.LocalPosition));

        // The hidden button no longer takes the pointer, so the click falls through to the object:
        // the second press after the opening one.
        scene.Content.ClickAt(scene.WorldOf(scene.Menu.Buttons[1]));

        Assert.Equal(2, scene.Owner.Presses);
        Assert.DoesNotContain(scene.Heard, h => h.Contains("repair"));
    }

    /// <summary>
    /// The fixed slots apply only if all the buttons are special. In the last row "repair" is not,
    /// so both stay in the order given.
    /// </summary>
    [Theory]
    [InlineData(new[] { "destroy", "upgrade" }, new[] { 1, 0 })]
    [InlineData(new[] { "boost_wood", "destroy", "upgrade" }, new[] { 1, 2, 0 })]
    [InlineData(new[] { "repair", "upgrade" }, new[] { 0, 1 })]
    public void On_opening_a_menu_of_only_special_buttons_puts_them_in_their_fixed_slots(string[] icons, int[] slots)
    {
        using var scene = new RadialMenuScene();
        scene.Menu.Init(icons.Select(i => scene.Item(i)).ToArray());

        scene.Menu.Show();

        for (var i = 0; i < icons.Length; i++)
        {
            // Slots count from 0 and Position from 1: "upgrade" in slot 0 stands at place 1.
            Assert.Equal(RadialLayout.Position(slots[i] + 1, icons.Length, RadialMenuScene.Radius, RadialMenuScene.YOffset), scene.Menu.Buttons[i].Transform.LocalPosition);
        }
    }

    [Fact]
    public void UpdateData_asks_every_choice_again_and_tells_the_owner_of_the_hovered_one()
    {
        using var scene = new RadialMenuScene();
        var affordable = true;
        scene.Menu.Init([scene.Item("upgrade", () => affordable), scene.Item("repair", () => affordable)]);
        scene.OpenByClick();
        scene.Content.PointAt(scene.WorldOf(scene.Menu.Buttons[0]));

        // The choices read this variable through their closures, but the buttons keep their old
        // state until UpdateData asks again.
        affordable = false;
        scene.Menu.UpdateData();

        Assert.Equal([false, false], scene.Menu.Buttons.Select(b => b.interactable));
        Assert.Same(ImageBuffer.GetSprite("radial_menu/repair_disable"), scene.Menu.Buttons[1].spriteRenderer!.Sprite);
        // Both buttons change their state, but only the hovered one calls onEnter again, now with
        // False.
        Assert.Equal(["enter upgrade True", "enter upgrade False"], scene.Heard);
    }

    [Fact]
    public void A_button_closed_under_the_pointer_leaves_its_hover_look_and_tells_its_owner()
    {
        using var scene = new RadialMenuScene();
        scene.Menu.Init([scene.Item("magic")]);
        scene.OpenByClick();
        var magic = scene.Menu.Buttons[0];
        // With this set, the colour is part of the look to restore, which gives the check for
        // white its purpose.
        magic.changeColor = true;
        scene.Content.PointAt(scene.WorldOf(magic));

        // The pointer does not move and no frame runs before Show, so closing and showing must
        // undo the hover by themselves.
        scene.Menu.Close();
        scene.Menu.Show();

        Assert.Same(ImageBuffer.GetSprite("radial_menu/magic_normal"), magic.spriteRenderer!.Sprite);
        Assert.Same(ImageBuffer.GetSprite(WorldUIButton.BackgroundNormalId), magic.backgroundIcon!.Sprite);
        Assert.Equal(Color.White, magic.spriteRenderer.Color);
        Assert.False(magic.onStay);
        // The button's exit comes before the menu's own closing calls, and showing the menu again
        // adds no new "enter".
        Assert.Equal(["enter magic True", "exit magic", "closed", "exit list"], scene.Heard);
    }

    /// <summary>
    /// Names the prefab written by the pointer test: a button with a renderer and a box, and no
    /// other parts listed.
    /// </summary>
    private const string PlainButton = "ui/radial/PlainButton";
}
