using Holdout.LevelCheck;

// Proves level files on paper: can each be won, in how few moves, from how many first moves, and do its stored moves do what they claim.
return LevelCheckRun.Run(args, Console.Out);
