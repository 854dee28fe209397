// Kernel.Current is static: tests that make a kernel must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
