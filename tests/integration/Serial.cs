// Each test runs a server and up to six apps with their sockets; one at a time keeps the machine free for the rest.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
