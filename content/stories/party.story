# The prologues of the party events, played on the first visit to each event's top page.
=== extra party_midnight_ball_prologue
[place dining night; music tender]
The dining car had been cleared of its tables, and the lamps were strung from one luggage rack to the next.
idris laugh: There you are! I said you'd come, and nobody believed me.
me: What is all this?
idris smile>laugh: A ball. Every year, on the longest night of the line. | Put your name down, and you're on the card for every dance.

=== extra party_library_soiree_prologue
[place library night; music mystery]
Someone had lit every reading lamp in the library car, and the books seemed to lean in to listen.
lucan: An evening soiree. Readings, tea, and a little dancing between the stacks, if it cannot be avoided.
me: You sound as if you would rather it were avoided.
lucan blush>smile: I would rather you came. | The dancing I can survive.
