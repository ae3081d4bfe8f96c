# The stories of Tobiah's cards, headed by the card's rarity; the cast gives the card experience at which each opens.
=== card-story 3
@title A seat by the fire
[place engine night; music everyday]
tobiah laugh: Pull up a crate. Best seat on the train, and the warmest.
me: It is very loud.
tobiah smile: That's the engine singing. She only sings when she's happy.

=== card-story 3
@title Coal and starlight
[place engine night; music tender]
tobiah: Open the hatch. No, go on. Look up.
me: I can see every star there is.
tobiah smile: Told you. Best seat on the train.
