/*
 * Checks that ParticlePreset reads particle settings from JSON text and copies them onto a
 * ParticleSystem. FromJson parses the text and ApplyTo writes only the settings that were given,
 * leaving the system's other values as they were. Trouble is reported through the log, which the
 * tests read as Problems, and messages carry the name passed to FromJson.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class ParticlePresetTests : EngineTest
{
    /// <summary>
    /// Covers the forms a value can take: a pair is a range, a single number is a range with equal
    /// ends, and curves and gradients are lists of timed keys. The comment line inside is
    /// deliberate input, which the parser has to accept.
    /// </summary>
    private const string Coins = """
        {
          // Coins burst out of the chest and fall.
          "duration": 2, "looping": false, "playOnAwake": false, "maxParticles": 60,
          "startLifetime": [1, 1.5], "startSpeed": [3, 5], "startSize": 0.4, "startColor": "#FFD700",
          "gravity": 9.8, "simulationSpace": "world", "rateOverTime": 0,
          "bursts": [ { "time": 0, "count": 30 }, { "time": 0.5, "count": 10 } ],
          "shape": "cone", "radius": 0.2, "angle": 35,
          "colorOverLifetime": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#FFFFFF00" } ],
          "sizeOverLifetime": [ { "time": 0, "value": 1 }, { "time": 1, "value": 0.5 } ],
          "sprite": "art/menu/MenuSun",
          "sortingLayer": "Front", "sortingOrder": 7
        }
        """;

    [Fact]
    public void A_preset_sets_what_it_gives_and_leaves_the_rest()
    {
        SortingLayers.Define("Default", "Front");
        var preset = ParticlePreset.FromJson(Coins, "Coins");
        Assert.NotNull(preset);
        var system = new SceneObject("coins").AddComponent<ParticleSystem>();
        // The object is active when the component is added, so the system is stopped first; the
        // Play call further down then starts the cycle with the preset's values.
        system.Stop();
        preset!.ApplyTo(system);

        Assert.Empty(Problems);
        Assert.Equal(2f, system.Duration);
        Assert.False(system.Looping);
        Assert.Equal(60, system.MaxParticles);
        Assert.Equal(new FloatRange(3f, 5f), system.StartSpeed);
        Assert.Equal(new FloatRange(0.4f, 0.4f), system.StartSize);
        Assert.Equal(Color.FromBytes(255, 215, 0), system.StartColor);
        Assert.Equal(ParticleSpace.World, system.SimulationSpace);
        Assert.Equal([new ParticleBurst(0f, 30), new ParticleBurst(0.5f, 10)], system.Bursts);
        Assert.Equal(ParticleShape.Cone, system.Shape);
        // At the end of life the last keys apply: half size and, from #FFFFFF00, zero alpha.
        Assert.Equal(0.5f, system.SizeOverLifetime!.Evaluate(1f));
        Assert.Equal(0f, system.ColorOverLifetime!.Evaluate(1f).A);
        Assert.Equal("MenuSun", system.Sprite!.Name);
        Assert.Equal("Front", system.SortingLayerName);
        Assert.Equal(7, system.SortingOrder);

        system.Play();
        Host.Step();
        // One step reaches only the burst at time 0. The burst of 10 is due at 0.5 seconds and the
        // rate is 0, so exactly 30 are alive.
        Assert.Equal(30, system.ParticleCount);
    }

    [Fact]
    public void Settings_it_does_not_know_are_left_out_with_a_warning()
    {
        // One known setting has a value of the wrong kind and one name is unknown. Each gives a
        // warning, while the valid gravity is still applied and the rate keeps its default of 10.
        var preset = ParticlePreset.FromJson("""{ "rateOverTime": "fast", "sparkle": 3, "gravity": 2 }""", "Odd");
        var system = new SceneObject("odd").AddComponent<ParticleSystem>();
        preset!.ApplyTo(system);
        Assert.Equal(2f, system.Gravity);
        Assert.Equal(10f, system.RateOverTime);
        Assert.Equal(2, Problems.Count(e => e.Message.Contains("'Odd'")));
    }

    /// <summary>
    /// The first text is cut off and does not parse; the second is valid JSON whose root is an
    /// array instead of an object. Both must end the same way, with null and a single error, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("{ \"gravity\": ")]
    [InlineData("[1, 2]")]
    public void Text_that_is_not_a_json_object_is_logged_and_answered_with_null(string json)
    {
        Assert.Null(ParticlePreset.FromJson(json, "Broken"));
        Assert.Single(Problems, e => e.Type == LogType.Error && e.Message.Contains("'Broken'"));
    }
}
