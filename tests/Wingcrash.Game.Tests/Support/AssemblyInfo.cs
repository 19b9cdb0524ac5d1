// The game keeps no process-wide state any more, so these tests could run side by side; one at a
// time is faster here (each builds a whole scene and the machine is shared) and keeps the service
// tests that bound real time from competing for the processor.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
