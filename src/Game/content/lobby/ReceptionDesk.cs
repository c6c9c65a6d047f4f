using System.Numerics;
using Hotel.Content.Art;
using Hotel.Content.Core;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Lobby;

/// <summary>
/// The reception desk on the left of the picture (+x): a long counter along z with the check-in
/// counter point in front of its back half and the check-out counter point in front of its front
/// half. Both queues run from their counters toward −x, into the hall, away from the desk; the
/// worker's place is behind it.
/// </summary>
public static class ReceptionDesk
{
    /// <summary>Where the guest asking for a room stands.</summary>
    public static readonly Vector3 CheckinPoint = new(4.6f, 0f, 0.9f);

    /// <summary>Where the guest checking out stands; the first of the check-out places.</summary>
    public static readonly Vector3 CheckoutPoint = new(4.6f, 0f, 3.6f);

    /// <summary>Where the worker stands behind the desk.</summary>
    public static readonly Vector3 WorkerPoint = new(6.9f, 0f, 2.2f);

    /// <summary>Spacing of the check-out places; one place for every room and one more.</summary>
    private const float CheckoutSpacing = 1.2f;

    public static readonly Vector3 DeskCentre = new(5.75f, 0f, 2.25f);

    public static readonly Vector3 DeskSize = new(0.9f, 1.1f, 4.1f);

    private static readonly Color DeskTop = new(0.93f, 0.80f, 0.62f);
    private static readonly Color Checkout = new(0.45f, 0.62f, 0.90f);

    public static Reception Build(SceneObject lobby, HotelAssets assets)
    {
        var reception = Group(lobby, "Reception", DeskCentre);
        Shadow(reception, ShapeKind.Plane, Vector3.Zero, new Vector3(DeskSize.X + 0.35f, 0f, DeskSize.Z + 0.3f));
        Box(reception, "Desk", new Vector3(0f, DeskSize.Y * 0.5f, 0f), DeskSize, HotelPalette.DeskWood);
        Box(reception, "Top", new Vector3(-0.05f, DeskSize.Y + 0.04f, 0f), new Vector3(DeskSize.X + 0.25f, 0.08f, DeskSize.Z + 0.2f), DeskTop);
        Box(reception, "Kick", new Vector3((-DeskSize.X * 0.5f) - 0.01f, 0.06f, 0f), new Vector3(0.04f, 0.12f, DeskSize.Z), HotelPalette.FloorGap);

        // A coloured stripe on the front of each half tells the two counters apart.
        var checkinLocal = CheckinPoint - DeskCentre;
        var checkoutLocal = CheckoutPoint - DeskCentre;
        Box(reception, "CheckinStripe", new Vector3((-DeskSize.X * 0.5f) - 0.01f, DeskSize.Y * 0.62f, checkinLocal.Z), new Vector3(0.04f, 0.16f, 1.6f), HotelPalette.Accent);
        Box(reception, "CheckoutStripe", new Vector3((-DeskSize.X * 0.5f) - 0.01f, DeskSize.Y * 0.62f, checkoutLocal.Z), new Vector3(0.04f, 0.16f, 1.6f), Checkout);
        Shape(reception, "BellBase", ShapeKind.Cylinder, new Vector3(-0.2f, DeskSize.Y + 0.1f, checkinLocal.Z), new Vector3(0.24f, 0.04f, 0.24f), HotelPalette.FloorGap);
        Shape(reception, "Bell", ShapeKind.Sphere, new Vector3(-0.2f, DeskSize.Y + 0.13f, checkinLocal.Z), new Vector3(0.22f, 0.2f, 0.22f), HotelPalette.Brass);
        Box(reception, "Till", new Vector3(0.05f, DeskSize.Y + 0.2f, checkoutLocal.Z), new Vector3(0.45f, 0.32f, 0.5f), new Color(0.35f, 0.38f, 0.45f));
        Box(reception, "TillScreen", new Vector3(-0.2f, DeskSize.Y + 0.3f, checkoutLocal.Z), new Vector3(0.03f, 0.14f, 0.36f), new Color(0.6f, 0.85f, 0.95f));

        var points = Group(reception, "Points", Vector3.Zero);
        var checkin = Group(points, "CheckinPoint", checkinLocal).Transform;
        var slots = new Transform[HotelRooms.RoomCount + 1];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = Group(points, $"CheckoutPlace{i + 1}", checkoutLocal - new Vector3(CheckoutSpacing * i, 0f, 0f)).Transform;
        }

        Group(points, "WorkerPoint", WorkerPoint - DeskCentre);
        return ReceptionWiring.AddReception(reception, assets, checkin, slots);
    }
}
