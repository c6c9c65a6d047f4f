/*
 * Runs the world tick benchmark; allocations fail it only with --fail-on-allocation.
 */
using HotelBench;

return WorldTickBenchmark.Run(args);
