/*
 * Pins down which surface and outline counts Keep accepts in a slot of 12 indices: multiples of
 * three from 0 to 12 pass, while broken triangles, negative counts and larger ones must throw.
 */
using Kelvanor.Desktop.Rendering;

namespace Kelvanor.Desktop.Tests.Rendering;

public sealed class PosedSlotTests
{
    /// <summary>
    /// Each count has the 12 to itself, as 12 and 12 pass together.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(12, 12, true)]
    [InlineData(6, 3, true)]
    [InlineData(4, 0, false)]
    [InlineData(0, 5, false)]
    [InlineData(15, 0, false)]
    [InlineData(0, 15, false)]
    [InlineData(-3, 0, false)]
    public void Slot_keeps_only_whole_triangles_within_its_run(int surface, int outline, bool isKept)
    {
        // A model of 10 corners and 12 triangle slots.
        var slot = new PosedSlot(model: 3, firstVertex: 40, vertices: 10, firstIndex: 90, indices: 12);
        var keep = () => slot.Keep(surface, outline, (0, 1));

        if (isKept)
            keep();
        else
            Assert.Throws<ArgumentOutOfRangeException>(keep);
    }
}
