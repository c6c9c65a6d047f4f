/*
 * Tests how shared references, asset lists and stored dictionaries get their content. Setters
 * write a transform or component into a reference when they are enabled, and the tests read the
 * reference back directly or count its change events. The dictionary tests fill the key and value
 * lists by hand and call the serialisation hooks themselves, in the order a save and a load would.
 */
using HotelTestSupport;
using Kestrow;
using Kestrow.Systems.Core.Events;

namespace HotelGame.Tests.Framework;

public sealed class ReferenceTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Setting_a_reference_fires_before_and_after_once_each_even_when_it_does_not_change()
    {
        var reference = new TransformReference();
        var calls = new List<string>();
        // Reads the reference while the event is raised, so the text shows the old value before
        // the change and the new one after it. Setting the same desk again gives "before Desk" and
        // "after Desk".
        reference.onBeforeChange += () => calls.Add($"before {reference.thisReference?.Name ?? "none"}");
        reference.onValueChanged += () => calls.Add($"after {reference.thisReference?.Name ?? "none"}");
        var desk = new SceneObject("Desk").Transform;

        reference.SetValue(desk);
        reference.SetValue(desk);

        Assert.Equal(["before none", "after Desk", "before Desk", "after Desk"], calls);
    }

    [Fact]
    public void Setters_write_their_transform_on_every_enable_and_the_last_enabled_wins()
    {
        var reference = new TransformReference();
        var writes = 0;
        reference.onValueChanged += () => writes++;
        var reception = _test.World.CreateObject("Reception");
        reception.AddComponent(new TransformReferenceSetter(), setter => setter._reference = reference);
        var exit = _test.World.CreateObject("Exit");
        // Switched off before the setter is added, so adding it does not count as an enable and
        // the reception stays in the reference.
        exit.SetActive(false);
        exit.AddComponent(new TransformReferenceSetter(), setter => setter._reference = reference);
        Assert.Same(reception.Transform, reference.thisReference);

        // Disabling a setter writes nothing and does not clear the reference.
        reception.SetActive(false);
        Assert.Same(reception.Transform, reference.thisReference);
        exit.SetActive(true);
        Assert.Same(exit.Transform, reference.thisReference);
        reception.SetActive(true);

        Assert.Same(reception.Transform, reference.thisReference);
        // The three writes are the reception's first enable, the exit's enable and the reception's
        // second enable.
        Assert.Equal(3, writes);
    }

    [Fact]
    public void A_setter_of_a_component_type_writes_the_component_on_its_own_object()
    {
        var reference = new ScriptableReference<ScreenText>();
        var label = _test.World.CreateObject("Label");
        var text = label.AddComponent<ScreenText>();

        label.AddComponent(new ReferenceSetter<ScreenText>(), setter => setter.Reference = reference);

        Assert.Same(text, reference.thisReference);
    }

    [Fact]
    public void The_asset_referencer_loads_its_assets_when_the_scene_is_created()
    {
        var channel = new SimpleEvent { name = "Listed" };
        _test.World.CreateObject("Assets").AddComponent(new AssetReferencer(), referencer => referencer.assetList = [channel]);

        // No tick has run, so the listed assets must be loaded while the component is being added.
        Assert.True(channel.IsLoaded);
        Assert.Same(channel, _test.World.Assets.Find<SimpleEvent>("Listed"));
    }

    /// <summary>
    /// Pairs are formed by position and stop at the shorter list, so key 3 and value "c" are left
    /// out. With 4, 5, 4 the repeated key keeps its last value, "later".
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { "a", "b" }, "1=a,2=b")]
    [InlineData(new[] { 1, 2 }, new[] { "a", "b", "c" }, "1=a,2=b")]
    [InlineData(new[] { 4, 5, 4 }, new[] { "first", "x", "later" }, "4=later,5=x")]
    [InlineData(new int[0], new[] { "a" }, "")]
    public void A_stored_dictionary_loads_the_pairs_of_its_lists(int[] keys, string[] values, string expected)
    {
        // The stale entry must be gone after loading, which shows that the lists replace the
        // content rather than add to it.
        var dictionary = new SerializedDictionary<int, string> { [99] = "stale" };
        dictionary.keyData.AddRange(keys);
        dictionary.valueData.AddRange(values);

        dictionary.OnAfterDeserialize();

        Assert.Equal(expected, string.Join(",", dictionary.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Fact]
    public void A_stored_dictionary_round_trips_through_its_lists()
    {
        var dictionary = new SerializedDictionary<float, string> { [2.5f] = "b", [1f] = "a" };
        // This leftover key is in the list but not in the dictionary, so it must disappear when
        // the lists are written afresh.
        dictionary.keyData.Add(7f);

        dictionary.OnBeforeSerialize();
        var copy = new SerializedDictionary<float, string>();
        copy.keyData.AddRange(dictionary.keyData);
        copy.valueData.AddRange(dictionary.valueData);
        copy.OnAfterDeserialize();

        Assert.Equal([2.5f, 1f], dictionary.keyData);
        Assert.Equal(dictionary, copy);
    }
}
