/*
 * Checks the rules of BufferManager, a static store of values under keys of mixed types. Each test
 * stores values with SetVar and reads them back with GetVar, whose type argument or default
 * decides which type is asked for. The store is shared state, so the tests reuse keys such as
 * "level" and rely on starting from an empty world.
 */
using Engine.Core;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Utility;

public class BufferManagerTests : FrameworkTest
{
    private enum Vars
    {
        /// <summary>
        /// ItemRate and Carousel share the number 1, so the key test can tell enum keys from the
        /// int 1 and from each other.
        /// </summary>
        IsTicketWon = 0,
        ItemRate = 1,
    }

    private enum Ride
    {
        Carousel = 1,
    }

    private class Animal;

    private sealed class Cat : Animal;

    [Fact]
    public void A_stored_int_reads_back_as_an_int_but_not_as_a_float()
    {
        BufferManager.SetVar("level", 1);

        // The type must match: a stored int is not converted to float or long, so these reads give
        // their defaults, 2.5 and 0.
        Assert.Equal(2.5f, BufferManager.GetVar("level", 2.5f));
        Assert.Equal(1, BufferManager.GetVar("level", 0));
        Assert.Equal(0L, BufferManager.GetVar<long>("level"));
    }

    [Fact]
    public void After_the_last_key_goes_reads_give_the_default_and_a_later_store_works_again()
    {
        BufferManager.SetVar("level", 1);
        BufferManager.RemoveVar("level");

        Assert.Equal(7, BufferManager.GetVar("level", 7));
        // Removing a key that is already gone, with nothing left in the store, must not throw.
        BufferManager.RemoveVar("level");

        BufferManager.SetVar("level", 3);
        Assert.Equal(3, BufferManager.GetVar("level", 7));
    }

    [Fact]
    public void Enum_keys_compare_by_type_and_value_apart_from_their_number_and_name()
    {
        BufferManager.SetVar(Vars.ItemRate, 0.75f);
        BufferManager.SetVar(1, 11f);
        BufferManager.SetVar("ItemRate", 22f);
        BufferManager.SetVar(Ride.Carousel, 33f);

        Assert.Equal(0.75f, BufferManager.GetVar(Vars.ItemRate, -1f));
        Assert.Equal(11f, BufferManager.GetVar(1, -1f));
        Assert.Equal(22f, BufferManager.GetVar("ItemRate", -1f));
        Assert.Equal(33f, BufferManager.GetVar(Ride.Carousel, -1f));
        Assert.Equal(-1f, BufferManager.GetVar(Vars.IsTicketWon, -1f));
    }

    [Fact]
    public void Removing_one_key_keeps_the_others()
    {
        BufferManager.SetVar(Vars.IsTicketWon, true);
        BufferManager.SetVar(Vars.ItemRate, 0.5f);

        BufferManager.RemoveVar(Vars.IsTicketWon);

        Assert.False(BufferManager.GetVar<bool>(Vars.IsTicketWon));
        Assert.Equal(0.5f, BufferManager.GetVar(Vars.ItemRate, -1f));
    }

    [Fact]
    public void A_stored_enum_reads_only_as_its_own_type_and_a_later_store_replaces_the_value()
    {
        BufferManager.SetVar("ride", Ride.Carousel);

        // Carousel has the number 1, so 0 shows that the enum was not read as its number.
        Assert.Equal(0, BufferManager.GetVar<int>("ride"));
        Assert.Equal(Ride.Carousel, BufferManager.GetVar<Ride>("ride"));
        // A nullable read accepts the stored value of the underlying type.
        Assert.Equal(Ride.Carousel, BufferManager.GetVar<Ride?>("ride"));

        BufferManager.SetVar("ride", true);
        Assert.True(BufferManager.GetVar<bool>("ride"));
        // The bool replaced the ride, so the read falls back to default(Ride), which is 0 and not
        // a declared member.
        Assert.Equal(default, BufferManager.GetVar<Ride>("ride"));
    }

    [Fact]
    public void Reference_values_read_as_their_own_or_a_base_type_and_a_stored_null_gives_the_default()
    {
        var cat = new Cat();
        BufferManager.SetVar("pet", cat);
        BufferManager.SetVar("nothing", null);

        Assert.Same(cat, BufferManager.GetVar<Animal>("pet"));
        Assert.Same(cat, BufferManager.GetVar<Cat>("pet"));
        // A Cat is no string, so the mismatch gives null instead of a cast error.
        Assert.Null(BufferManager.GetVar<string>("pet"));
        Assert.Equal("fallback", BufferManager.GetVar("nothing", "fallback"));
    }

    [Fact]
    public void A_world_reset_forgets_every_value()
    {
        BufferManager.SetVar("level", 4);

        // The store must be tied to the world reset, or values would leak from one world into the
        // next.
        WorldState.Reset();

        Assert.Equal(-1, BufferManager.GetVar("level", -1));
    }

    [Fact]
    public void A_missing_key_is_the_callers_mistake()
    {
        var error = Assert.Throws<ArgumentNullException>(() => BufferManager.SetVar(null!, 1));
        Assert.Contains("BufferManager.SetVar", error.Message);
    }
}
