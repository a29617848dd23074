/*
 * Exercises a random picker that lowers a part's chance after it is drawn. CreateNewData cuts a
 * range into parts and returns an identifier, GetRandom draws a part for that identifier and moves
 * its upper boundary down, and FindDataById exposes the boundaries so the tests can compare them
 * before and after. Seeds make the draws repeatable.
 */
using Engine.Core;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Shell;

public class RandomDecreaseOutputTests : GameTest
{
    [Fact]
    public void Pickers_get_identifiers_from_one_and_cut_the_range_into_equal_parts()
    {
        var first = RandomDecreaseOutput.CreateNewData(4, 10, 100);
        var second = RandomDecreaseOutput.CreateNewData(3, 10, 100);

        Assert.Equal(1, first);
        Assert.Equal(2, second);
        Assert.Equal([0, 25, 50, 75, 100], RandomDecreaseOutput.FindDataById(first)!.ListPoints);
        // Integer division gives 100 / 3 = 33 per part, so the last boundary is 99 and not 100.
        Assert.Equal([0, 33, 66, 99], RandomDecreaseOutput.FindDataById(second)!.ListPoints);
        Assert.Null(RandomDecreaseOutput.FindDataById(3));
    }

    [Fact]
    public void A_drawn_part_loses_a_step_of_its_upper_boundary_to_the_part_above()
    {
        GameRandom.Seed(8);
        var id = RandomDecreaseOutput.CreateNewData(4, 10, 100);
        var data = RandomDecreaseOutput.FindDataById(id)!;

        // Part 1 is the one that moves boundary 2, so the loop ends at the first draw of part 1,
        // with 50 lowered to 40. Until then every draw must take off a full step of 10. That holds
        // only for early draws: a part 25 wide has room for two full steps, which is why the seed
        // matters.
        while (true)
        {
            var before = data.ListPoints.ToArray();
            var part = RandomDecreaseOutput.GetRandom(id);
            var expected = before.ToArray();
            expected[part + 1] -= 10;
            Assert.Equal(expected, data.ListPoints);
            if (part == 1 && before[2] == 50)
            {
                Assert.Equal(40, data.ListPoints[2]);
                break;
            }
        }
    }

    [Fact]
    public void Parts_never_narrow_below_one_and_every_part_keeps_being_drawn()
    {
        GameRandom.Seed(2);
        // Each part starts 10 wide and the step is 10, so a full step would leave width 0 on the
        // very first draw. The minimum width of 1 is therefore tested at once.
        var id = RandomDecreaseOutput.CreateNewData(3, 10, 30);
        var data = RandomDecreaseOutput.FindDataById(id)!;
        var counts = new int[3];

        for (var i = 0; i < 300; i++)
        {
            counts[RandomDecreaseOutput.GetRandom(id)]++;
            for (var k = 0; k < 3; k++)
                Assert.True(data.ListPoints[k + 1] - data.ListPoints[k] >= 1, "part " + k + " of " + string.Join(",", data.ListPoints));
        }

        Assert.All(counts, c => Assert.True(c > 0));
    }

    [Fact]
    public void Bad_arguments_fail_with_the_picker_named()
    {
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => RandomDecreaseOutput.CreateNewData(-1, 10, 100));
        // The prefix alone is compared, since .NET can append parameter details to this
        // exception's message.
        Assert.StartsWith("RandomDecreaseOutput | RandomData | ctor | countParts < 0", negative.Message, StringComparison.Ordinal);

        var missing = Assert.Throws<InvalidOperationException>(() => RandomDecreaseOutput.GetRandom(42));
        Assert.Equal("RandomDecreaseOutput | GetRandom | data == null", missing.Message);

        // Zero parts are accepted on creation; the failure comes at the draw, when there is
        // nothing to choose from.
        var empty = RandomDecreaseOutput.CreateNewData(0, 10, 100);
        var none = Assert.Throws<InvalidOperationException>(() => RandomDecreaseOutput.GetRandom(empty));
        Assert.StartsWith("RandomDecreaseOutput | GetRandomValue | no part to draw", none.Message, StringComparison.Ordinal);
    }
}
