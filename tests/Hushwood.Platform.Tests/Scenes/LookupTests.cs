/*
 * Covers finding objects by name or tag and components by type, within a scene or below one
 * object. Name and tag lookups match exactly, see active objects only and follow creation order,
 * even after renames and retags. Scene-wide component lookups also skip inactive objects unless
 * asked, while a search below an object takes them in. The tests change names, tags, active flags
 * or lifetimes, then repeat the lookup to see that its result has kept up.
 */
using Hushwood.Platform.Scenes;
using static Hushwood.Platform.Tests.Scenes.SceneFixture;

namespace Hushwood.Platform.Tests.Scenes;

public class LookupTests
{
    public enum State { Active, Inactive, UnderInactiveParent, Destroyed, DestroyQueued }

    /// <summary>
    /// Builds a parent and a tagged child, then brings the child into the given state. The two
    /// deactivations happen in the builder, but the destroys need the loaded scene: a frame is run
    /// to complete the one for Destroyed, and none is run for DestroyQueued, so that its object is
    /// still waiting when the caller looks.
    /// </summary>
    static (Engine engine, SceneObject target) Scene(State state)
    {
        SceneObject target = null!;
        var engine = Load(s =>
        {
            var parent = s.CreateObject("JoystickParent");
            target = s.CreateObject("Joystick", parent);
            target.Tag = "stick";
            if (state == State.Inactive) target.SetActive(false);
            if (state == State.UnderInactiveParent) parent.SetActive(false);
        });
        if (state == State.Destroyed) { engine.Scene.Destroy(target); engine.Frame(Dt); }
        if (state == State.DestroyQueued) engine.Scene.Destroy(target);
        return (engine, target);
    }

    [Theory]
    [InlineData(State.Active, true)]
    [InlineData(State.Inactive, false)]
    [InlineData(State.UnderInactiveParent, false)]
    [InlineData(State.Destroyed, false)]
    [InlineData(State.DestroyQueued, true)] // a destroy waits for the end of the frame
    public void Lookups_by_name_and_tag_see_active_objects_only(State state, bool found)
    {
        var (engine, target) = Scene(state);
        var scene = engine.Scene;

        Assert.Equal(found, scene.Find("Joystick") == target);
        Assert.Equal(found, scene.FindWithTag("stick") == target);
        Assert.Equal(found ? 1 : 0, scene.FindAllWithTag("stick").Count);
        // Not being the target is too weak a result, as the lookup could have returned some other
        // object. These checks demand that it found nothing.
        if (!found)
        {
            Assert.Null(scene.Find("Joystick"));
            Assert.Null(scene.FindWithTag("stick"));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("joystick")] // names match exactly, case included
    [InlineData("Joystick ")]
    [InlineData("NoSuchThing")]
    public void A_missed_lookup_gives_null(string name)
    {
        var (engine, _) = Scene(State.Active);
        Assert.Null(engine.Scene.Find(name));
        // The same text is tried as a tag. The object's tag is "stick", which is part of both
        // "joystick" and "Joystick ", so a partial match would show up here.
        Assert.Null(engine.Scene.FindWithTag(name));
        Assert.Empty(engine.Scene.FindAllWithTag(name));
    }

    [Fact]
    public void The_first_created_of_several_same_named_objects_wins_while_it_is_active()
    {
        SceneObject first = null!, second = null!, third = null!;
        var engine = Load(s =>
        {
            first = s.CreateObject("Nav1");
            second = s.CreateObject("Nav1");
            third = s.CreateObject("Nav2");
        });
        var scene = engine.Scene;
        Assert.Same(first, scene.Find("Nav1"));

        first.SetActive(false);
        Assert.Same(second, scene.Find("Nav1"));

        // a rename takes the object's creation place among the holders of the new name
        first.SetActive(true);
        // After these two renames "Nav1" belongs to the first and third objects, and the second
        // answers to "Nav0". Renaming the first away then leaves the third as the sole holder.
        third.Name = "Nav1";
        second.Name = "Nav0";
        Assert.Same(first, scene.Find("Nav1"));
        first.Name = "Nav9";
        Assert.Same(third, scene.Find("Nav1"));
        Assert.Same(second, scene.Find("Nav0"));
        Assert.Null(scene.Find("Nav2"));
    }

    [Fact]
    public void A_renamed_copy_is_found_by_its_new_name_only()
    {
        var engine = Load(_ => { });
        var copy = engine.Scene.Instantiate(new Template("TempNavObjects", s => s.CreateObject("x")));
        Assert.Same(copy, engine.Scene.Find("TempNavObjects(Clone)"));

        // The new name still begins with the old one, so the failed lookup that follows also rules
        // out matching by prefix.
        copy.Name += "Old";
        Assert.Null(engine.Scene.Find("TempNavObjects(Clone)"));
        Assert.Same(copy, engine.Scene.Find("TempNavObjects(Clone)Old"));
        // "x" is what the builder called the root. The copy's own name replaces it, so it can't be
        // found that way.
        Assert.Null(engine.Scene.Find("x"));
    }

    [Fact]
    public void Retagging_moves_an_object_between_tag_lookups()
    {
        SceneObject door = null!;
        var engine = Load(s => door = s.CreateObject("Door"));
        Assert.Equal(SceneObject.Untagged, door.Tag);
        Assert.Same(door, engine.Scene.FindWithTag(SceneObject.Untagged));

        door.Tag = "locked";
        Assert.Same(door, engine.Scene.FindWithTag("locked"));
        // The door is the one object in this scene, so nothing is left under the default tag once
        // it moves.
        Assert.Null(engine.Scene.FindWithTag(SceneObject.Untagged));

        door.Tag = "open";
        Assert.Null(engine.Scene.FindWithTag("locked"));
        Assert.True(door.CompareTag("open"));
    }

    [Fact]
    public void Retagging_many_objects_in_any_order_keeps_each_tag_lookup_in_creation_order()
    {
        var doors = new List<SceneObject>();
        var engine = Load(s =>
        {
            for (int i = 0; i < 40; i++) doors.Add(s.CreateObject("Door" + i));
        });
        // first, last and middle ones leave the untagged objects, some come back, one is renamed on the way
        int[] order = [39, 0, 20, 7, 33, 1, 38, 19, 21];
        foreach (int i in order) doors[i].Tag = "locked";
        doors[20].Name = "Hall door";
        doors[7].Tag = SceneObject.Untagged;
        doors[39].Tag = SceneObject.Untagged;

        string[] Names(string tag) => engine.Scene.FindAllWithTag(tag).Select(o => o.Name).ToArray();
        // "Hall door" is door 20 and sits between 19 and 21, so the order follows creation,
        // neither the order of tagging nor the alphabet.
        Assert.Equal(new[] { "Door0", "Door1", "Door19", "Hall door", "Door21", "Door33", "Door38" }, Names("locked"));
        var untagged = Names(SceneObject.Untagged).Where(n => n.StartsWith("Door")).ToArray();
        // The 31 doors never touched plus the two that came back make 33. They are sorted as
        // numbers before they become names, since as text "Door10" would come before "Door2".
        Assert.Equal(Enumerable.Range(0, 40).Except(order).Concat([7, 39]).Order().Select(i => "Door" + i), untagged);
    }

    [Fact]
    public void Component_lookups_skip_inactive_objects_unless_asked_and_can_fill_a_reused_list()
    {
        var log = new EventLog();
        Probe a = null!, b = null!, c = null!;
        var engine = Load(s =>
        {
            a = s.CreateObject("A").AddComponent(new Probe(log, "a"));
            b = s.CreateObject("B").AddComponent(new Probe(log, "b"));
            c = s.CreateObject("C").AddComponent(new Probe(log, "c"));
            b.Owner.SetActive(false);
        });
        var scene = engine.Scene;
        Assert.Equal(new[] { a, c }, scene.FindComponents<Probe>());
        Assert.Equal(new[] { a, b, c }, scene.FindComponents<Probe>(includeInactive: true));
        Assert.Same(a, scene.FindComponent<Probe>());

        // The list starts with a component that must not be in the result, so the check fails if
        // the lookup appends instead of clearing first.
        var reused = new List<Probe> { b };
        Assert.Equal(2, scene.FindComponents(reused));
        Assert.Equal(new[] { a, c }, reused);

        scene.Destroy(a.Owner);
        // The destroy completes only at the end of a frame. With the first object gone and the
        // second still inactive, one component is left.
        engine.Frame(Dt);
        Assert.Equal(1, scene.FindComponents(reused));
        Assert.Equal(new[] { c }, reused);
    }

    [Fact]
    public void Components_below_an_object_are_gathered_depth_first_inactive_ones_too()
    {
        var log = new EventLog();
        SceneObject manikin = null!;
        Probe body = null!, arm = null!, hand = null!, head = null!;
        Load(s =>
        {
            manikin = s.CreateObject("Manikin");
            body = manikin.AddComponent(new Probe(log, "body"));
            var armObj = s.CreateObject("Arm", manikin);
            arm = armObj.AddComponent(new Probe(log, "arm"));
            hand = s.CreateObject("Hand", armObj).AddComponent(new Probe(log, "hand"));
            head = s.CreateObject("Head", manikin).AddComponent(new Probe(log, "head"));
            // Hides the arm and, through it, the hand, yet both are expected in the results below.
            armObj.SetActive(false);
        });

        // Depth first means the hand, a child of the arm, comes before the head, which is the
        // arm's sibling. The object's own component leads the list.
        Assert.Equal(new[] { body, arm, hand, head }, manikin.GetComponentsInChildren<Probe>());
        var reused = new List<Probe> { head };
        Assert.Equal(2, arm.Owner.GetComponentsInChildren(reused));
        Assert.Equal(new[] { arm, hand }, reused);
        // GetComponents looks at the object alone, so it returns 1 where the search below the same
        // object gives 4. It too replaces what the list held.
        Assert.Equal(1, manikin.GetComponents(reused));
        Assert.Equal(new[] { body }, reused);
    }
}
