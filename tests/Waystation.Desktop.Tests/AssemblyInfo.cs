// The engine's static fronts reach the kernel made last, and window runs share the machine's CPU: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
