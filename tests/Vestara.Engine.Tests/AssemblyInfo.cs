// Test classes run side by side: each world owns its queue, timers, random source, reachability and storage.
// What the process has only one of (the log file) is kept to one collection that runs alone.
