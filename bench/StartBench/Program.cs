/*
 * Serves as both the benchmark and the bare-window child process it launches.
 */
using HotelStartBench;

return args.Contains(BareWindow.Flag) ? BareWindow.Run() : StartBenchmark.Run(args);
