// The kernel's static fronts reach the kernel made last, so tests that make kernels run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
