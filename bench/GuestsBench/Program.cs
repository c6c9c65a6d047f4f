/*
 * Runs the guests benchmark; exit code 1 means guests failed to arrive.
 */
using HotelGuestsBench;

return GuestsBenchmark.Run();
