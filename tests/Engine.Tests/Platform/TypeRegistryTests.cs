/*
 * Tests how TypeRegistry finds marked classes and static methods by reflection and creates
 * instances of the classes. The nested types at the end are the specimens it searches, so adding
 * another marked one changes the expected lists.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public class TypeRegistryTests : EngineTest
{
    [Fact]
    public void Marked_classes_are_found_and_made_with_their_parameterless_constructor()
    {
        // The list is in name order and leaves out AbstractOffer, which is marked but cannot be
        // created.
        Assert.Equal([typeof(FailingOffer), typeof(GoodOffer), typeof(HiddenOffer), typeof(NeedsArguments)], TypeRegistry.TypesMarkedWith<OfferMarkAttribute>());

        // One class that cannot be made does not stop the others: FailingOffer and NeedsArguments
        // are each logged as a problem and left out of the result.
        var made = TypeRegistry.CreateMarked<OfferMarkAttribute>();
        Assert.Equal([typeof(GoodOffer), typeof(HiddenOffer)], made.Select(m => m.GetType()));
        Assert.Equal(2, Problems.Count());
        Assert.Contains(Problems, e => e.Message.Contains(nameof(FailingOffer)) && e.Message.Contains("no offers today"));
        Assert.Contains(Problems, e => e.Message.Contains(nameof(NeedsArguments)));
    }

    [Fact]
    public void Marked_static_methods_are_found_with_their_marks()
    {
        var found = TypeRegistry.StaticMethodsMarkedWith<MenuLineAttribute>();
        // AddInfo is private and declared second, yet it is found and comes first; its priority 0
        // is the attribute's default.
        Assert.Equal([("AddInfo", 0), ("AddToggle", 100)], found.Select(f => (f.Method.Name, f.Attribute.Priority)));
    }

    [Fact]
    public void The_game_assemblies_are_those_that_use_the_engine()
    {
        Assert.Contains(typeof(TypeRegistryTests).Assembly, TypeRegistry.Assemblies);
        Assert.Contains(typeof(EngineObject).Assembly, TypeRegistry.Assemblies);
        // The xUnit assembly is loaded too but does not use the engine, so it must be left out.
        Assert.DoesNotContain(typeof(Assert).Assembly, TypeRegistry.Assemblies);
    }

    [AttributeUsage(AttributeTargets.Class)]
    private sealed class OfferMarkAttribute : Attribute;

    [AttributeUsage(AttributeTargets.Method)]
    private sealed class MenuLineAttribute(int priority = 0) : Attribute
    {
        public int Priority { get; } = priority;
    }

    [OfferMark]
    private sealed class GoodOffer;

    /// <summary>
    /// Its private constructor shows that a parameterless constructor need not be public.
    /// </summary>
    [OfferMark]
    private sealed class HiddenOffer
    {
        private HiddenOffer()
        {
        }
    }

    [OfferMark]
    private sealed class FailingOffer
    {
        /// <summary>
        /// The registry's log entry must include this message, not merely the reflection wrapper
        /// around it.
        /// </summary>
        public FailingOffer() => throw new InvalidOperationException("no offers today");
    }

    /// <summary>
    /// The primary constructor takes a value, so there is no parameterless one to call.
    /// </summary>
    [OfferMark]
    private sealed class NeedsArguments(int value)
    {
        public int Value => value;
    }

    [OfferMark]
    private abstract class AbstractOffer;

    private static class MenuExtensions
    {
        [MenuLine(100)]
        public static void AddToggle()
        {
        }

        [MenuLine]
        private static void AddInfo()
        {
        }

        public static void NotMarked()
        {
        }
    }
}
