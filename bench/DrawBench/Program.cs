/*
 * Runs the draw benchmark and passes its result on as exit code.
 */
using HotelDrawBench;

return DrawBenchmark.Run(args);
