/*
 * Asks LampLooks which material to use for slots of an uploaded car, first with a material list
 * too short to reach the lamps and then with one that covers them. The materials it hands out are
 * kept across Update calls, so the glow has to change on those same objects.
 */
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Engine.Rendering;
using Material = Curbside.Engine.Rendering.Material;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>Parked cars' lamps: the shared lamps stand in only where a car brings none, and glow only in the dark.</summary>
[Collection(InProcessWindow.Name)]
public sealed class LampLooksTests
{
    [Fact]
    public void A_car_dressed_without_lamps_gets_the_shared_ones_and_they_glow_by_night_only()
    {
        TestWindow.Run(() =>
        {
            using var model = GpuModel.Upload(VehicleShapes.Build(1, withWheels: true));
            var lamps = new LampLooks();
            var paint = new Material("Paint", Colour.Red);
            Material[] three = [paint, paint, paint];

            var head = lamps.SlotMaterial(three, model, VehicleShapes.HeadLampSlot);
            var tail = lamps.SlotMaterial(three, model, VehicleShapes.TailLampSlot);
            Assert.NotSame(paint, head);
            // Slot 2 is the last one the list of three covers, so the car's own paint comes back.
            Assert.Same(paint, lamps.SlotMaterial(three, model, 2));

            lamps.Update(0f);
            Assert.Equal(Colour.Black, head.Emission);
            lamps.Update(1f);
            // Tail lamps must glow clearly red: red over five times green.
            Assert.True(head.Emission.R > 0.3f && tail.Emission.R > tail.Emission.G * 5, $"head {head.Emission}, tail {tail.Emission}");

            var own = new Material("OwnHead", Colour.White);
            Material[] six = [paint, paint, paint, own, own, own];
            Assert.Same(own, lamps.SlotMaterial(six, model, VehicleShapes.HeadLampSlot));
        });
    }
}
