# The prologues of the keepsake events, played once from an event's top page before the player takes part.
=== extra stardust_prologue
[place deck night; music dawn; particle sparkle]
Somewhere past the viaduct the sky cracked open, and a handful of light came down over the observation deck like spilled sugar.
marisol surprised: Did you see that? It landed on the rail. Look, it is still warm.
soren: Stardust. It does this every few years, and nobody ever believes me.
marisol smile: Then we gather it up before the wind does, and the whole train will believe you.
[pause]
The shards kept falling, one here and one there, all the way down the train.

=== extra night_ballot_prologue
[place dining night; music everyday]
A ballot box had appeared on the table at the end of the dining car, sealed with the conductor's own wax.
anselm: By order of nobody in particular, the train will choose its favourite passenger. Fairly.
florian laugh: Fairly! On this train? I shall need a campaign song.
[pause]
Slips of paper began to turn up everywhere: tucked in menus, folded into tickets, waiting on every seat.
