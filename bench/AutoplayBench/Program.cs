/*
 * Runs the autoplay benchmark; exit code 0 needs every level and no errors.
 */
using HotelAutoplayBench;

return AutoplayBenchmark.Run(args);
