// The game lives in static members, so a process holds one at a time. Test projects, and the walkthroughs' processes, run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
